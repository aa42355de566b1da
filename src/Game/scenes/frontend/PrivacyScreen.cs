/*
 * Builds the privacy notice on its own canvas and returns the `PrivacyPolicy` component that
 * answers ACCEPT and EXIT. The splash object and its canvas are only passed on to that component;
 * nothing here shows or hides them. The component is added before the buttons because their
 * callbacks are its methods.
 */
using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.Audio;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The privacy notice of the first launch.
public static class PrivacyScreen
{
    /// <summary>
    /// Names the ACCEPT button, so this text and that caption must change together. It also has to
    /// fit a 720 by 220 box at size 27.
    /// </summary>
    public const string Notice =
        "Marrowind keeps your progress on this device only. The game shows advertisements from our partners, " +
        "who may use information about your device to choose them. Tap ACCEPT to agree to our privacy policy and start playing.";

    public static PrivacyPolicy Build(GameObject splash, Canvas splashCanvas)
    {
        var canvas = MenuUi.Canvas("PrivacyPolicy", 10);
        var root = canvas.Transform;
        // Takes the touches for the whole screen, so nothing on a lower canvas can be pressed; the
        // shade above it only darkens.
        MenuUi.Backdrop(root, "Background", "splash", Vector4.One, blocksTouches: true);
        MenuUi.Backdrop(root, "Shade", null, MenuColors.Dim with { W = 0.45f }, blocksTouches: false);

        var panel = MenuUi.Image(root, "Panel", "panel_light", Anchor.Center, new Vector2(0f, -10f), new Vector2(840f, 500f)).Transform;
        MenuUi.Label(panel, "Title", "YOUR PRIVACY", Anchor.Top, new Vector2(0f, -30f), new Vector2(700f, 64f), 46f, TextAlign.MiddleCenter, MenuColors.Ink);
        MenuUi.Label(panel, "Text", Notice, Anchor.Center, new Vector2(0f, 20f), new Vector2(720f, 220f), 27f, TextAlign.MiddleCenter, MenuColors.Ink);

        var policy = canvas.GameObject.AddComponent<PrivacyPolicy>();
        MenuUi.TextButton(panel, "Accept", "ACCEPT", "button", Anchor.Bottom, new Vector2(150f, 36f), new Vector2(270f, 100f), policy.AcceptPolicy);
        MenuUi.TextButton(panel, "Exit", "EXIT", "button_orange", Anchor.Bottom, new Vector2(-150f, 36f), new Vector2(270f, 100f), policy.Exit);

        // The notice's own source, switched on when it starts unless music is off.
        var music = canvas.GameObject.AddComponent<AudioSource>();
        music.Clip = AudioClips.Get("splash_music");
        music.Loop = true;
        music.Music = true;
        music.Enabled = false;

        policy.loadingobj = splash;
        policy.LoadingCanvas = splashCanvas;
        return policy;
    }
}
