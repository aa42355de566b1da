/*
 * Works out in screen pixels where the two banners and the minimap lie, then compares the HUD's
 * and panels' button boxes with them at four screen sizes. No ad is displayed; the areas come from
 * the same size and offset constants the game exposes. Panels are opened one at a time by
 * switching them on directly.
 */
using System.Numerics;
using Marrowind.Game.Ads;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Ads;
using Marrowind.Platform.UI;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

// Nothing the player taps in the world lies under a banner: the run-long one along the top
// edge, the medium rectangle the director asks for around its panels, or the minimap.
public sealed class BannerRoomTests
{
    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// The search includes inactive objects, then drops buttons hidden by themselves or a parent,
    /// as those cannot be tapped.
    /// </summary>
    static IEnumerable<Button> ButtonsOf(GameObject root)
    {
        foreach (var b in root.GetComponentsInChildren<Button>(true))
            if (b.GameObject.ActiveInHierarchy) yield return b;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_hud_and_every_panel_that_asks_for_a_banner_keep_their_buttons_clear_of_it(int width, int height)
    {
        using var w = new WorldRun(3);
        // Set before loading, so the scene starts at the tested size.
        w.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        w.Load();
        var qm = w.Director;
        w.Begin();

        // Pixels per ad unit: the canvas scale for this screen times the reference units in one
        // dp.
        float s = Canvas.ScaleFor(new Vector2(width, height), Canvas.DefaultReferenceResolution) * HouseAds.UnitsPerDp;
        var top = new Rect(0f, 0f, width, AdSize.FullWidthBanner.Height * s);
        var side = new Rect(BannerAd.OffsetX * s, BannerAd.OffsetY * s, AdSize.MediumRectangle.Width * s, AdSize.MediumRectangle.Height * s);
        var m = Minimap.RectFor(width, height);
        // RectFor measures Y from the bottom while screen boxes measure it from the top. On a 720
        // high screen, a map at Y 10 and 200 high becomes Y 510.
        var map = new Rect(m.X, height - m.Y - m.Height, m.Width, m.Height);

        foreach (var hud in new[] { qm.health!, qm.pausebutton!, qm.infobutton! })
        {
            var r = hud.GetComponent<UiRect>()!.ScreenRect;
            Assert.False(Overlap(r, top), $"{hud.Name} at {r} under the top banner");
            Assert.False(Overlap(r, map), $"{hud.Name} at {r} under the minimap");
        }
        // A tap on the pause button's centre pauses.
        w.Click(qm.pausebutton!.GetComponent<Button>()!);
        Assert.True(Shown(qm.pauseWindow));

        foreach (var panel in new[] { qm.pauseWindow!, qm.gameOver!, qm.skipPopUp!, qm.successBox!, qm.noVideoPopUp!, qm.infoBox!.GameObject, qm.questInfoPanel!.GameObject })
        {
            panel.SetActive(true);
            w.Host.Step();
            int seen = 0;
            foreach (var b in ButtonsOf(panel))
            {
                var r = b.GetComponent<UiRect>()!.ScreenRect;
                Assert.False(Overlap(r, side) || Overlap(r, top), $"{panel.Name}/{b.GameObject.Name} at {r} under a banner");
                Assert.True(r.X >= 0f && r.XMax <= width && r.YMax <= height, $"{panel.Name}/{b.GameObject.Name} at {r} off the screen");
                seen++;
            }
            // Without this, a panel with no visible button would pass unchecked.
            Assert.True(seen > 0, panel.Name);
            panel.SetActive(false);
        }
    }
}
