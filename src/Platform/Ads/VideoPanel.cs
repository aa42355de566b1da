/*
 * Builds the widgets of a playing video once, in the constructor, and exposes those that change.
 * VideoSession owns the panel: it sets the progress, countdown and skip label as time passes,
 * calls ShowCreative when the next promotion is due, and calls Destroy when the video ends. The
 * panel keeps no time and decides nothing itself; a press on the skip button goes to onSkip, where
 * the session checks whether skipping is allowed.
 */
using System.Numerics;
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Ads;

// The full-screen video: our promotions one after another over black, a progress bar, the
// time left in the top-left corner and the skip button in the bottom-right corner.
internal sealed class VideoPanel
{
    public static readonly Vector2 SkipSize = new(240f, 72f);
    public static readonly Vector2 FrameSize = new(960f, 540f);
    public const float Margin = 24f;

    public UiRect Root { get; }
    public Image Picture { get; }
    public Text Headline { get; }
    public Text Body { get; }
    public Image Progress { get; }
    public Text Countdown { get; }
    public Button Skip { get; }
    public Text SkipLabel { get; }

    public VideoPanel(Transform layer, bool testMode, Action onSkip)
    {
        Root = AdUi.Fill("Video", layer);
        AdUi.Panel(Root, new Vector4(0f, 0f, 0f, 1f));

        // 16:9, centred, leaving the corners to the countdown and the skip button.
        var frame = AdUi.Node("Frame", Root.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, FrameSize);
        Picture = AdUi.Panel(frame, Vector4.One, false);
        Picture.PreserveAspect = true;
        // Anchors are fractions of the frame, so this band runs from 421 to 518 of its 540 units,
        // clear of the headline band that ends at 162.
        var title = AdUi.Node("Title", frame.Transform, new Vector2(0f, 0.78f), new Vector2(1f, 0.96f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        AdUi.Label(title, "MARROWIND", 80f, AdUi.Paper, wrap: false);
        var head = AdUi.Node("Headline", frame.Transform, new Vector2(0f, 0.16f), new Vector2(1f, 0.30f), new Vector2(0.5f), Vector2.Zero, new Vector2(-80f, 0f));
        AdUi.Panel(head, new Vector4(0f, 0f, 0f, 0.45f), false);
        Headline = AdUi.Label(AdUi.Fill("Words", head.Transform, 6f), "", 52f, AdUi.Paper, wrap: false);
        // Tops out at 81 units, about 5 below the headline band, which starts at 86. Both bands
        // are 80 narrower than the frame, so 880 wide.
        var body = AdUi.Node("Body", frame.Transform, new Vector2(0f, 0.04f), new Vector2(1f, 0.15f), new Vector2(0.5f), Vector2.Zero, new Vector2(-80f, 0f));
        AdUi.Panel(body, new Vector4(0f, 0f, 0f, 0.45f), false);
        Body = AdUi.Label(AdUi.Fill("Words", body.Transform, 6f), "", 30f, AdUi.Paper);

        // Stretched over the full width along the bottom edge, 10 units high; the skip button's
        // offset below depends on that height.
        var bar = AdUi.Node("ProgressBack", Root.Transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 10f));
        AdUi.Panel(bar, new Vector4(1f, 1f, 1f, 0.25f), false);
        Progress = AdUi.Panel(AdUi.Fill("Progress", bar.Transform), AdUi.Badge, false);
        // With a horizontal fill the session only sets FillAmount to elapsed time over duration: 5
        // seconds of 20 gives 0.25.
        Progress.FillMethod = FillMethod.Horizontal;
        Progress.FillAmount = 0f;

        var count = AdUi.Node("Countdown", Root.Transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(320f, 56f));
        AdUi.Panel(count, new Vector4(0f, 0f, 0f, 0.6f), false);
        Countdown = AdUi.Label(AdUi.Fill("Words", count.Transform, 6f), "", 30f, AdUi.Paper, wrap: false);

        // The extra 10 lifts the button over the progress bar, leaving a full Margin between the
        // two.
        var skip = AdUi.Node("Skip", Root.Transform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-Margin, Margin + 10f), SkipSize);
        Skip = AdUi.TextButton("Skip", skip, "", 32f, new Vector4(0.12f, 0.12f, 0.14f, 0.9f), AdUi.Paper, onSkip);
        // Relies on TextButton putting its label's object first under the button node; a child
        // placed before it would break this lookup. The session rewrites this text as the wait
        // runs down.
        SkipLabel = skip.Transform.GetChild(0).GameObject.GetComponent<Text>()!;

        if (testMode)
        {
            // Sits in the top-right corner, which the countdown and the skip button leave free.
            var test = AdUi.Node("TestMode", Root.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-Margin, -Margin), new Vector2(180f, 56f));
            AdUi.Panel(test, new Vector4(0.85f, 0.15f, 0.15f, 0.9f), false);
            AdUi.Label(AdUi.Fill("Words", test.Transform), "TEST AD", 30f, AdUi.Paper, wrap: false);
        }
    }

    /// <summary>
    /// Changes only the picture and the words. HousePictures.For keeps the texture on the creative,
    /// so a promotion that comes round again is not repainted.
    /// </summary>
    public void ShowCreative(HouseAdCreative creative)
    {
        Picture.Texture = HousePictures.For(creative);
        Headline.Value = creative.Headline;
        Body.Value = creative.Body;
    }

    /// <summary>
    /// Destroys the root object, under which the constructor placed all the other widgets.
    /// </summary>
    public void Destroy() => GameObject.Destroy(Root.GameObject);
}
