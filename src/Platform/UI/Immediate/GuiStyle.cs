using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Platform.UI;

// How an immediate-mode label, box, button or window looks. Sizes are in the units the
// caller draws in (window pixels, or reference pixels under a Gui.Matrix scale).
public sealed class GuiStyle
{
    public float FontSize { get; set; } = 14f;
    public FontFace? Font { get; set; }
    public Vector4 TextColor { get; set; } = Vector4.One;

    // Zero alpha: no background. With a texture, the texture tinted by this (white if unset).
    public Vector4 Background { get; set; }
    public Vector4 PressedBackground { get; set; }
    public Texture? BackgroundTexture { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;
    public bool Wrap { get; set; }
    public float Padding { get; set; }

    public GuiStyle() { }

    public GuiStyle(GuiStyle other)
    {
        FontSize = other.FontSize;
        Font = other.Font;
        TextColor = other.TextColor;
        Background = other.Background;
        PressedBackground = other.PressedBackground;
        BackgroundTexture = other.BackgroundTexture;
        Alignment = other.Alignment;
        Wrap = other.Wrap;
        Padding = other.Padding;
    }

    // Defaults when a call passes no style. Shared: copy one before changing it.
    public static GuiStyle DefaultLabel { get; } = new() { Wrap = true };

    public static GuiStyle DefaultBox { get; } = new()
    {
        Background = new Vector4(0.1f, 0.1f, 0.1f, 0.8f),
        Alignment = TextAlign.UpperCenter,
        Padding = 4f,
    };

    public static GuiStyle DefaultButton { get; } = new()
    {
        Background = new Vector4(0.25f, 0.25f, 0.25f, 0.9f),
        PressedBackground = new Vector4(0.45f, 0.45f, 0.45f, 0.9f),
        Alignment = TextAlign.MiddleCenter,
        Padding = 2f,
    };

    public static GuiStyle DefaultWindow { get; } = new()
    {
        Background = new Vector4(0.12f, 0.12f, 0.12f, 0.92f),
        Alignment = TextAlign.UpperCenter,
        Padding = 4f,
    };
}
