using System.Numerics;

namespace Marrowind.Platform.Rendering;

// How a surface is shaded: its colour (multiplied with the mesh's vertex colours), an
// optional picture, and whether the sun lights it. Share one material between renderers
// that look alike: the backend draws renderers of one material and mesh in one call.
public sealed class Material
{
    static int _nextId;

    public string Name { get; set; }
    public int Id { get; }
    public Vector4 Color { get; set; }
    public Texture? Texture { get; set; }
    public bool Unlit { get; set; }

    // Blended with what is behind it, drawn after everything solid, farthest first.
    public bool Transparent { get; set; }

    // Both sides drawn (leaves, flags, a quad seen from behind).
    public bool DoubleSided { get; set; }

    public Material(string name, Vector4 color)
    {
        Name = name;
        Color = color;
        Id = Interlocked.Increment(ref _nextId);
    }

    public Material(string name) : this(name, Vector4.One) { }

    public static Material Lit(string name, Vector4 color) => new(name, color);
    public static Material UnlitColor(string name, Vector4 color) => new(name, color) { Unlit = true };

    public override string ToString() => Name;
}
