namespace Marrowind.Platform.Raylib.Hosting;

// Mean frame cost of the running scene and of an empty frame, measured in one run.
public readonly record struct FrameMeasurement(double SceneMs, double EmptyMs, double BytesPerFrame, int DrawCalls, int Objects)
{
    public double SceneFps => SceneMs > 0 ? 1000.0 / SceneMs : 0;
    public double EmptyFps => EmptyMs > 0 ? 1000.0 / EmptyMs : 0;
}
