namespace Marrowind.Game.Ads;

// A promotion tile's format, which picks the picture it shows.
public enum AdType
{
    Banner = 0,
    Intersitital = 1,
    Native = 2,
}
