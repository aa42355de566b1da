namespace Marrowind.Platform.Ads;

// Where a banner sits: one of the screen's edges, or an offset in density-independent
// units from the top-left corner.
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
    Custom,
}
