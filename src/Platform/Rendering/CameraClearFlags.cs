namespace Marrowind.Platform.Rendering;

public enum CameraClearFlags
{
    // Fill the camera's rectangle with its background colour first.
    SolidColor,
    // Keep the picture of the cameras drawn before; only depth starts afresh.
    DepthOnly,
}
