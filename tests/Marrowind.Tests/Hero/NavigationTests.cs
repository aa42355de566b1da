/*
 * Covers the minimap's placement, zoom, following camera and marks, plus the swinging rotator. The
 * map tests run in HeroFixture's world and press the zoom buttons through Tap, while the mark and
 * rotator tests build a small host with their own service doubles.
 */
using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Hero;

public class NavigationTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void TheMapSitsInTheTopRightCorner(int w, int h)
    {
        // Y is measured upwards here. For 1280 by 720 the side is 224, the right edge lies at 1280
        // - 10.8 = 1269.2 and the top edge at 720 - 93.6 = 626.4. Both margins scale with the
        // height, the side with the width.
        var r = Minimap.RectFor(w, h);
        Assert.Equal(0.175f * w, r.Width, 3);
        Assert.Equal(r.Width, r.Height, 3);
        Assert.Equal(w - 0.015f * h, r.X + r.Width, 2);
        Assert.Equal(h - 0.13f * h, r.Y + r.Height, 2);
    }

    /// <summary>
    /// The limit is tested before a step, so an odd limit can be passed by one. With min 21 the
    /// size goes 40, ..., 22, 20, as 22 is still above 21; with max 61 it goes from 60 to 62.
    /// </summary>
    [Theory]
    [InlineData(20, 60, 40, 20, 60)]
    [InlineData(21, 60, 40, 20, 60)]
    [InlineData(20, 61, 40, 20, 62)]
    public void ZoomStepsByTwoAndStopsAtItsLimits(int min, int max, int start, int closest, int farthest)
    {
        using var f = new HeroFixture();
        var map = f.Host.Get(HeroWorld.MinimapCameraName).GetComponent<Minimap>()!;
        var cam = map.cam!;
        map.minSize = min;
        map.maxSize = max;
        // Integer division: (21 + 60) / 2 and (20 + 61) / 2 both give 40, so all cases start at
        // the same even size.
        cam.OrthographicSize = (min + max) / 2;
        Assert.Equal(start, cam.OrthographicSize);
        f.Host.Step();
        // Ten taps go from 40 to 20, and at most 21 go from there to 62, so both loops keep
        // tapping well past the limit.
        for (int i = 0; i < 20; i++) Tap(f, Minimap.PlusRect(map.FrameRect));
        Assert.Equal(closest, cam.OrthographicSize);
        for (int i = 0; i < 30; i++) Tap(f, Minimap.MinusRect(map.FrameRect));
        Assert.Equal(farthest, cam.OrthographicSize);
    }

    static void Tap(HeroFixture f, Marrowind.Platform.UI.Rect r) => f.Host.Click(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    [Fact]
    public void TheMapFollowsTheHeroFromAbove()
    {
        using var f = new HeroFixture();
        var map = f.Host.Get(HeroWorld.MinimapCameraName);
        f.Hero.Transform.Position = new Vector3(5f, 0f, 7f);
        f.Host.RunSeconds(0.5f);
        // The camera takes the hero's X and Z and stays 10 above the floor; the tolerance allows
        // for a small remaining distance after half a second.
        Assert.True(Vector3.Distance(map.Transform.Position, new Vector3(5f, 10f, 7f)) < 0.05f, $"{map.Transform.Position}");
        var want = Minimap.RectFor(1280, 720);
        var got = map.GetComponent<Camera>()!.PixelRect;
        Assert.True(MathF.Abs(want.X - got.X) + MathF.Abs(want.Y - got.Y) + MathF.Abs(want.Width - got.Width) < 0.01f, $"{got}");
    }

    [Fact]
    public void AMarkFollowsItsObjectAtItsOwnHeightAndComplainsOnceWithoutOne()
    {
        using var services = ServiceDoubles.Install();
        var host = new HeadlessHost(0.02f);
        MinimapMark mark = null!, lost = null!;
        GameObject thing = null!;
        host.Build(_ =>
        {
            thing = new GameObject("Thing");
            mark = new GameObject("ThingMark").AddComponent<MinimapMark>();
            mark.Transform.Position = new Vector3(0f, 20f, 0f);
            mark.target = thing;
            lost = new GameObject("Lost").AddComponent<MinimapMark>();
            lost.Transform.Position = new Vector3(1f, 2f, 3f);
        });
        thing.Transform.Position = new Vector3(4f, 1f, -6f);
        host.Step(3);
        // X and Z come from the target, while the mark's own height of 20 is kept over the
        // target's 1.
        Assert.Equal(new Vector3(4f, 20f, -6f), mark.Transform.Position);
        Assert.Equal(new Vector3(1f, 2f, 3f), lost.Transform.Position);
        // Three frames have passed with one targetless mark, so a single entry proves the
        // complaint is not repeated per frame.
        Assert.Single(services.LogSink.Entries, e => e.Message == MinimapMark.NoTargetMessage);
    }

    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 40f)]
    public void ARotatorSwingsBetweenItsLimitsUnlessInfinite(bool infinite, float after2s)
    {
        using var services = ServiceDoubles.Install();
        var host = new HeadlessHost(0.02f);
        bRotatePivot r = null!;
        host.Build(_ =>
        {
            r = new GameObject("Fan").AddComponent<bRotatePivot>();
            // The starting angle is set during the build, before the first frame, and yaxis has to
            // pick it up from the transform.
            r.Transform.EulerAngles = new Vector3(0f, 20f, 0f);
            r.min = 10f;
            r.max = 30f;
            r.speed = 10f;
            r.infinite = infinite;
        });
        host.RunSeconds(2f);
        // Up from 20 to 30 in one second, then back down to 20 (or on to 40 when infinite).
        Assert.Equal(after2s, r.yaxis, 1);
    }
}
