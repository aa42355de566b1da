namespace Marrowind.Platform.UI;

// A font file the game ships. The backend loads it once per pixel size it is drawn at.
public sealed class FontFace
{
    public string Name { get; }
    public string Path { get; }

    public FontFace(string name, string path)
    {
        Name = name;
        Path = path;
    }

    // Set by the game at start-up to its own font; texts without a font use it.
    public static FontFace? Default { get; set; }
}
