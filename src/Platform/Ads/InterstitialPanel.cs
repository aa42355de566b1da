using System.Numerics;
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Ads;

// The full-screen ad: a dark veil over the game, a promotion card in the middle and a close
// button in the top-right corner of the screen. The card keeps its size and stays centred
// whatever the screen's shape; the close button follows the corner.
internal static class InterstitialPanel
{
    public static readonly Vector2 CardSize = new(880f, 540f);
    public static readonly Vector2 CloseSize = new(80f, 80f);
    public const float CloseMargin = 24f;

    public static UiRect Build(Transform layer, HouseAdCreative creative, Action onClose, Action onTapCard)
    {
        var root = AdUi.Fill("Interstitial", layer);
        AdUi.Panel(root, AdUi.Shade);

        var card = AdUi.Node("Card", root.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, CardSize);
        AdUi.Panel(card, AdUi.Paper);
        card.GameObject.AddComponent<Button>().OnClick.AddListener(onTapCard);
        var pic = AdUi.Node("Picture", card.Transform, new Vector2(0f, 0.34f), Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-24f, -24f));
        pic.AnchoredPosition = new Vector2(0f, -6f);
        var picture = AdUi.Panel(pic, Vector4.One, false);
        picture.Texture = HousePictures.For(creative);
        picture.PreserveAspect = true;
        var title = AdUi.Node("Title", pic.Transform, new Vector2(0f, 0.72f), Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-40f, 0f));
        AdUi.Label(title, "MARROWIND", 64f, AdUi.Paper, wrap: false);
        var head = AdUi.Node("Headline", card.Transform, new Vector2(0f, 0.17f), new Vector2(1f, 0.34f), new Vector2(0.5f), Vector2.Zero, new Vector2(-60f, 0f));
        AdUi.Label(head, creative.Headline, 44f, AdUi.Ink, wrap: false);
        var body = AdUi.Node("Body", card.Transform, Vector2.Zero, new Vector2(1f, 0.17f), new Vector2(0.5f), new Vector2(0f, 8f), new Vector2(-60f, -16f));
        AdUi.Label(body, creative.Body, 28f, AdUi.Ink);
        AdUi.AdBadge(card.Transform, 30f);

        var close = AdUi.Node("Close", root.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-CloseMargin, -CloseMargin), CloseSize);
        AdUi.TextButton("Close", close, "X", 44f, new Vector4(0.15f, 0.15f, 0.17f, 0.95f), AdUi.Paper, onClose);
        return root;
    }
}
