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

    public void Reset() => DrawCalls = Instanced = Objects = Cameras = Particles = UiItems = 0;
}
