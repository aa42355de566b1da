namespace Marrowind.Platform.Ads;

// A banner's size in density-independent units, the way ad units are booked. A width of
// FullWidth stretches the banner across the screen.
public sealed class AdSize
{
    public const int FullWidth = -1;

    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize FullWidthBanner = new(FullWidth, 50);

    public int Width { get; }
    public int Height { get; }
    public bool IsFullWidth => Width == FullWidth;

    public AdSize(int width, int height)
    {
        if (height <= 0 || (width <= 0 && width != FullWidth)) throw new ArgumentOutOfRangeException(nameof(width), "An ad size needs a positive width and height.");
        Width = width;
        Height = height;
    }

    public override string ToString() => IsFullWidth ? $"full width x {Height}" : $"{Width} x {Height}";
}
