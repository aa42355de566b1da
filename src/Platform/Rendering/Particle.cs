using System.Numerics;

namespace Marrowind.Platform.Rendering;

// One live particle in world space; Size and Color are what is drawn this frame.
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float StartSize;
    public float Rotation;
    public float Spin;
    public Vector4 Color;
}
