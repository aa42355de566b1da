/*
 * Builds the quit confirmation on a separate canvas that starts hidden, and returns that canvas
 * for the menu to keep. Every button calls a method of the mainmenu passed in, so the dialog holds
 * no logic of its own.
 */
using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The exit confirmation, a canvas of its own over the menu.
public static class ExitDialog
{
    public static Canvas Build(mainmenu menu)
    {
        var canvas = MenuUi.Canvas("ExitScreen", 20, shown: false);
        var panel = MenuUi.Dialog(canvas.Transform, "Dialog", new Vector2(700f, 460f));
        // Relies on Dialog having put a PopOnShow on the panel; without one this line throws. It
        // is given the canvas because that is what starts hidden here, while the panel's own
        // object is not switched off.
        panel.GetComponent<PopOnShow>()!.canvas = canvas;
        var p = panel.Transform;
        MenuUi.Title(p, "QUIT GAME?");
        MenuUi.Body(p, "Text", "Are you sure you want to leave Center City?", new Vector2(0f, 80f), new Vector2(600f, 80f), 28f);
        MenuUi.TextButton(p, "Yes", "YES", "button_orange", Anchor.Center, new Vector2(-150f, -30f), new Vector2(260f, 100f), menu.Exit);
        MenuUi.TextButton(p, "No", "NO", "button", Anchor.Center, new Vector2(150f, -30f), new Vector2(260f, 100f), menu.noexit);
        MenuUi.Label(p, "RateLine", "Enjoying the game?", Anchor.Bottom, new Vector2(-90f, 44f), new Vector2(300f, 60f), 24f, TextAlign.MiddleRight, MenuColors.Soft);
        MenuUi.PictureButton(p, "Rate", "rate", Anchor.Bottom, new Vector2(110f, 34f), new Vector2(84f), menu.Rateus);
        MenuUi.PictureButton(p, "More", "more", Anchor.Bottom, new Vector2(210f, 34f), new Vector2(84f), menu.more);
        PromoTile.Build(canvas.Transform, "CrossPromotion", Ads.AdType.Banner, Anchor.Bottom, new Vector2(0f, 24f), new Vector2(640f, 100f));
        return canvas;
    }
}
