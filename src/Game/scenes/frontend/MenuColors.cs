/*
 * Holds the menus' shared palette as red, green, blue and opacity from 0 to 1; a screen that needs
 * another strength copies a colour with a new W, as the main menu does with Dim at 0.25.
 */
using System.Numerics;

namespace Marrowind.Game.Scenes.FrontEnd;

// The few colours the menus use, so every screen reads the same.
public static class MenuColors
{
    public static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 Gold = new(1f, 0.83f, 0.3f, 1f);
    public static readonly Vector4 Ink = new(0.23f, 0.16f, 0.1f, 1f);
    public static readonly Vector4 Soft = new(0.8f, 0.88f, 1f, 1f);
    public static readonly Vector4 Shadow = new(0.05f, 0.07f, 0.16f, 0.75f);
    public static readonly Vector4 Dim = new(0.02f, 0.04f, 0.1f, 0.72f);
    public static readonly Vector4 LockShade = new(0.05f, 0.07f, 0.14f, 0.6f);
    public static readonly Vector4 Bar = new(0.05f, 0.08f, 0.18f, 0.55f);
}
