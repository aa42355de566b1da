/*
 * Builds the unlock banner on a canvas of its own, hidden at first, and returns the
 * ChangeGadgetsUnlock component holding the canvas, the text line and the badge. Showing it and
 * changing its contents are left to that component.
 */
using System.Numerics;
using Marrowind.Game.Customise;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The long-lived unlock notice. Every front-end scene builds one, so it is live whichever
// screen the run starts on; copies built after the first remove themselves.
public static class UnlockNoticeBuilder
{
    /// <summary>
    /// Higher than the orders used by the splash (5) and the showroom notices (10), so the banner
    /// is drawn over them.
    /// </summary>
    public const int SortOrder = 50;

    public static ChangeGadgetsUnlock Build()
    {
        var canvas = MenuUi.Canvas("ChangeGadgetsUnlock", SortOrder, shown: false);
        var root = canvas.Transform;
        var banner = MenuUi.Image(root, "Banner", "panel", Anchor.Top, new Vector2(0f, -MenuUi.BannerZone - 10f), new Vector2(700f, 150f));
        MenuUi.Backdrop(banner.Transform, "Face", "panel", Vector4.One, blocksTouches: false);
        var badge = MenuUi.Image(banner.Transform, "Badge", "star_full", Anchor.Left, new Vector2(26f, 0f), new Vector2(104f, 104f));
        MenuUi.Label(banner.Transform, "Title", "NEW ITEM UNLOCKED!", Anchor.Center, new Vector2(60f, 24f), new Vector2(520f, 56f), 40f, TextAlign.MiddleCenter, MenuColors.Gold, shadow: true);
        var line = MenuUi.Label(banner.Transform, "Text", "A new part for your hero is ready to wear.", Anchor.Center, new Vector2(60f, -28f), new Vector2(520f, 40f), 24f, TextAlign.MiddleCenter, MenuColors.Soft);

        // The references are assigned after AddComponent returns, so code that runs during that
        // call cannot use them yet.
        var notice = canvas.GameObject.AddComponent<ChangeGadgetsUnlock>();
        notice.MainCanvas = canvas;
        notice.UnlockedText = line;
        notice.Badge = badge;
        return notice;
    }
}
