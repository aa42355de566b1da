/*
 * Names four fixed screen orientations plus AutoRotation, numbered from zero in declaration order.
 */
namespace Marrowind.Platform.Services;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
