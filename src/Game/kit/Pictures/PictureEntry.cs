namespace Marrowind.Game.Kit.Pictures;

/// <summary>One picture of the catalogue: its name, size and the code that paints it.</summary>
public sealed record PictureEntry(string Name, int Width, int Height, Action<Canvas> Paint);
