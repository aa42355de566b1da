/*
 * Builds the ad preview scene in code. Register only ties the scene name to BuildShowcase, which
 * makes the canvas, background and title when the registry runs it, then hands the title's text to
 * an AdsShowcase component that does the rest.
 */
using System.Numerics;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Ads;

// Scenes of the advertising part that only tools open.
public static class AdsScenes
{
    public const string AdsShowcase = "AdsShowcase";

    public static void Register(SceneRegistry registry) => registry.Register(AdsShowcase, BuildShowcase);

    static void BuildShowcase(Scene scene)
    {
        var canvas = new GameObject("ShowcaseCanvas").AddComponent<Canvas>();
        var back = new GameObject("Background", canvas.Transform).AddComponent<UiRect>();
        back.Stretch();
        back.GameObject.AddComponent<Image>().Color = new Vector4(0.12f, 0.22f, 0.16f, 1f);

        var title = new GameObject("Title", canvas.Transform).AddComponent<UiRect>();
        title.AnchorMin = new Vector2(0f, 0f);
        title.AnchorMax = new Vector2(1f, 0f);
        title.Pivot = new Vector2(0.5f, 0f);
        title.AnchoredPosition = new Vector2(0f, 40f);
        // The anchors span the full width, so x is relative to it: on a canvas 1080 wide the title
        // gets 1000, leaving 40 on each side.
        title.SizeDelta = new Vector2(-80f, 120f);
        var text = title.GameObject.AddComponent<Text>();
        text.FontSize = 40f;
        text.Alignment = TextAlign.LowerRight;
        text.Color = new Vector4(1f, 1f, 1f, 0.9f);
        text.Value = "Marrowind house ads";

        var showcase = new GameObject("AdsShowcase").AddComponent<AdsShowcase>();
        // The showcase writes its progress over the title here; with a null status it would run
        // without captions.
        showcase.status = text;
    }
}
