namespace Marrowind.Platform.Raylib.Drawing;

// What the last frame cost the GPU side, for the debug overlay and the measurements.
public sealed class DrawStats
{
    public int DrawCalls;
    public int Instanced;
    public int Objects;
    public int Cameras;
    public int Particles;
    public int UiItems;

    // Triangles sent to the GPU by the 3D views (instances counted one by one).
    public int Triangles;

    // Static map pictures drawn since the start (not reset per frame).
    public int MapRedraws;

    // Time spent issuing the 3D views, the interface, and in the swap (which waits for the
    // GPU and, when capped, for the frame's turn).
    public double WorldMs, UiMs, SwapMs;

    public void Reset() => DrawCalls = Instanced = Objects = Cameras = Particles = UiItems = Triangles = 0;
}
