/*
 * Build scales the booked size to canvas units, has Place make the root at the right screen edge,
 * then fills it with picture, headline, body and badge. The height alone picks between the two
 * layouts. The whole root is one button that calls onTap, so the pictures and the badge are made
 * not to catch touches. The caller owns the returned root and must show, hide or destroy it.
 */
using System.Numerics;
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Ads;

// Draws one banner: a strip (picture on the left, headline and line beside it) or, for
// taller sizes, a box with the picture on top and the text below.
internal static class BannerPanel
{
    public static UiRect Build(Transform layer, AdSize size, AdPosition position, Vector2 offsetDp, HouseAdCreative creative, Action onTap)
    {
        float k = HouseAds.UnitsPerDp;
        float h = size.Height * k;
        // A full-width banner takes its width from anchors at both screen edges, so none is worked
        // out here. A 320 by 50 banner becomes about 561 by 88 units.
        float w = size.IsFullWidth ? 0f : size.Width * k;
        var root = Place(layer, size.IsFullWidth, position, offsetDp * k, new Vector2(w, h));
        AdUi.Panel(root, AdUi.Paper);
        var button = root.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onTap);

        var picture = HousePictures.For(creative);
        // Both sides carry the same scale, so this asks whether the booked height is under 100: 50
        // gives the strip, 250 the box.
        if (h < 100f * k)
        {
            // Strip: a picture as wide as 16:9 of the strip's height, the text beside it.
            float pw = h * 16f / 9f;
            var pic = AdUi.Node("Picture", root.Transform, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(pw, 0f));
            AdUi.Panel(pic, Vector4.One, false).Texture = picture;
            // Stretched over the root, then moved right past the picture and a gap of 0.2h. The
            // width gives up the picture plus 0.4h, which leaves the same 0.2h gap at the right
            // end.
            var words = AdUi.Node("Words", root.Transform, Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(pw + h * 0.2f, 0f), new Vector2(-pw - h * 0.4f, -h * 0.1f));
            var head = AdUi.Node("Headline", words.Transform, new Vector2(0f, 0.5f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            AdUi.Label(head, "MARROWIND · " + creative.Headline, h * 0.36f, AdUi.Ink, TextAlign.MiddleLeft, wrap: false);
            var body = AdUi.Node("Body", words.Transform, Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            AdUi.Label(body, creative.Body, h * 0.26f, AdUi.Ink, TextAlign.MiddleLeft);
            AdUi.AdBadge(root.Transform, h * 0.3f);
        }
        else
        {
            // The box is shared out by anchors: picture from 0.42 up, headline 0.22 to 0.42, body
            // below. Change a boundary in both neighbours, or they overlap or leave a gap.
            var pic = AdUi.Node("Picture", root.Transform, new Vector2(0f, 0.42f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            var image = AdUi.Panel(pic, Vector4.One, false);
            image.Texture = picture;
            image.PreserveAspect = true;
            var head = AdUi.Node("Headline", root.Transform, new Vector2(0f, 0.22f), new Vector2(1f, 0.42f), new Vector2(0.5f), Vector2.Zero, new Vector2(-h * 0.08f, 0f));
            AdUi.Label(head, creative.Headline, h * 0.09f, AdUi.Ink, wrap: false);
            var body = AdUi.Node("Body", root.Transform, Vector2.Zero, new Vector2(1f, 0.22f), new Vector2(0.5f), Vector2.Zero, new Vector2(-h * 0.08f, -h * 0.03f));
            AdUi.Label(body, creative.Body, h * 0.06f, AdUi.Ink);
            AdUi.AdBadge(root.Transform, h * 0.08f);
        }
        return root;
    }

    static UiRect Place(Transform layer, bool fullWidth, AdPosition position, Vector2 offset, Vector2 size)
    {
        // Only top or bottom counts here: the three bottom positions go to the bottom edge, the
        // rest, Center and Custom included, to the top, and the offset is not used.
        if (fullWidth)
        {
            bool bottom = position is AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight;
            float y = bottom ? 0f : 1f;
            return AdUi.Node("Banner", layer, new Vector2(0f, y), new Vector2(1f, y), new Vector2(0.5f, y), Vector2.Zero, new Vector2(0f, size.Y));
        }
        // The same point serves as anchor and pivot, so the banner lies inside the screen against
        // its edge or corner. Center takes the last case.
        Vector2 anchor = position switch
        {
            AdPosition.Top => new Vector2(0.5f, 1f),
            AdPosition.Bottom => new Vector2(0.5f, 0f),
            AdPosition.TopLeft or AdPosition.Custom => new Vector2(0f, 1f),
            AdPosition.TopRight => new Vector2(1f, 1f),
            AdPosition.BottomLeft => new Vector2(0f, 0f),
            AdPosition.BottomRight => new Vector2(1f, 0f),
            _ => new Vector2(0.5f, 0.5f),
        };
        // Offsets count from the top-left corner, y down, as ad positions do.
        var at = position == AdPosition.Custom ? new Vector2(offset.X, -offset.Y) : Vector2.Zero;
        // For Custom, an offset of 10, 20 arrives already scaled as about 17.5, 35 and is placed
        // at 17.5, -35.
        return AdUi.Node("Banner", layer, anchor, anchor, anchor, at, size);
    }
}
