using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Platform.UI;

public enum UiDrawKind
{
    Image,
    Text,
}

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

// One thing the backend draws on top of the 3D view, in window pixels (top-left origin),
// already placed, scaled, faded and clipped by the core. The backend only rasterises.
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Vector2 Position;     // top-left corner, pixels
    public Vector2 Size;         // pixels
    public float Rotation;       // degrees, clockwise, about the rectangle's centre
    public Vector4 Color;        // straight RGBA 0..1, opacity already applied
    public Texture? Texture;     // null: a solid rectangle
    public FillMethod Fill;
    public float FillAmount;     // 0..1
    public int FillOrigin;       // horizontal: 0 left, 1 right; vertical: 0 bottom, 1 top; radial: 0 bottom, 1 right, 2 top, 3 left
    public bool FillClockwise;
    public string? Text;         // lines already broken by the core (UiSystem.TextMeasurer); draw each '\n' line as given
    public FontFace? Font;
    public float FontSize;       // pixels
    public TextAlign Align;
}
