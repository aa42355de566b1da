using System.Numerics;

namespace Marrowind.Platform.Rendering;

// One piece of a combined mesh: which mesh, where, in what colour.
public readonly struct MeshPart
{
    public readonly Mesh Mesh;
    public readonly Matrix4x4 Transform;
    public readonly Vector4 Tint;

    public MeshPart(Mesh mesh, Matrix4x4 transform, Vector4 tint)
    {
        Mesh = mesh;
        Transform = transform;
        Tint = tint;
    }

    public MeshPart(Mesh mesh, Matrix4x4 transform) : this(mesh, transform, Vector4.One) { }
}
