namespace Marrowind.Game.Kit.Pictures;

// One picture of the catalogue: its name, size and the code that paints it.
public sealed record PictureEntry(string Name, int Width, int Height, Action<Canvas> Paint);
