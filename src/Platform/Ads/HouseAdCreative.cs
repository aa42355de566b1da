using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Platform.Ads;

// One of our own promotions: a headline, a line of text and a picture. Without a picture
// the ad draws a panel in its two colours.
public sealed class HouseAdCreative
{
    public string Headline { get; }
    public string Body { get; }
    public Vector4 Top { get; }
    public Vector4 Bottom { get; }
    public Texture? Picture { get; set; }

    public HouseAdCreative(string headline, string body, Vector4 top, Vector4 bottom, Texture? picture = null)
    {
        Headline = headline ?? "";
        Body = body ?? "";
        Top = top;
        Bottom = bottom;
        Picture = picture;
    }
}
