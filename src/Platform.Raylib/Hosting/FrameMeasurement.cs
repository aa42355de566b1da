namespace Marrowind.Platform.Raylib.Hosting;

// Mean frame cost of the running scene, of an empty frame and of one lit plane filling the
// window, measured in one run. World, interface and swap are the scene frame's parts as
// the host times them (the swap waits for the GPU to finish the frame).
public readonly record struct FrameMeasurement(double SceneMs, double EmptyMs, double PlaneMs, double BytesPerFrame, int DrawCalls, int Objects, int Triangles,
    double WorldMs, double UiMs, double SwapMs)
{
    public double SceneFps => SceneMs > 0 ? 1000.0 / SceneMs : 0;
    public double EmptyFps => EmptyMs > 0 ? 1000.0 / EmptyMs : 0;
    public double PlaneFps => PlaneMs > 0 ? 1000.0 / PlaneMs : 0;

    // The scene's frame rate as a share of the plane's: 1 means the scene costs no more
    // than filling the window once.
    public double PlaneRatio => SceneMs > 0 ? PlaneMs / SceneMs : 0;
}
