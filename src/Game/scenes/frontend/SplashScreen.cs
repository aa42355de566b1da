/*
 * Builds the splash canvas and returns the LogoPresetation component that drives it, already
 * holding the menu canvas passed in, the loading group, the bar's filler and the music object.
 * Nothing is visible on return; the caller has to activate the result's object.
 */
using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The splash screen: the game's picture and logo over a loading bar.
public static class SplashScreen
{
    public static LogoPresetation Build(GameObject mainCanvas)
    {
        var canvas = MenuUi.Canvas("Splash", 5, shown: false);
        var root = canvas.Transform;
        MenuUi.Backdrop(root, "Background", "splash", Vector4.One, blocksTouches: true);
        MenuUi.Image(root, "Logo", "logo", Anchor.Center, new Vector2(0f, 90f), new Vector2(720f, 360f)).PreserveAspect = true;

        var group = MenuUi.Node("Loading", root, Anchor.Bottom, new Vector2(0f, 60f), new Vector2(700f, 110f));
        MenuUi.Label(group.Transform, "Label", "LOADING...", Anchor.Top, Vector2.Zero, new Vector2(700f, 50f), 30f, TextAlign.MiddleCenter, MenuColors.White, shadow: true);
        var fill = MenuUi.Bar(group.Transform, "Bar", Anchor.Bottom, new Vector2(0f, 10f), new Vector2(640f, 40f));

        var music = MenuAudio.Music(root, "SplashMusic", "splash_music");

        var logo = canvas.GameObject.AddComponent<LogoPresetation>();
        logo.mainCanvas = mainCanvas;
        logo.loadobj = group;
        logo.loadingBarFiller = fill;
        logo.BGsound = music.GameObject;
        // Done last, once everything is wired. The music object is a child of this canvas, so it
        // goes inactive too.
        canvas.GameObject.SetActive(false);
        return logo;
    }
}
