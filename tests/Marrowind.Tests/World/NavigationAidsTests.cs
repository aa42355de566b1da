/*
 * Checks two aids for finding the way: the target's mark on the minimap and the touch strip that
 * turns the hero. The first test changes the map's zoom and tilts the target, then reads the mark
 * after a step. The second sends a pointer drag through the host and compares the hero's yaw
 * before and after.
 */
using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.World;

public class NavigationAidsTests
{
    [Fact]
    public void The_target_has_a_mark_only_the_minimap_sees_that_keeps_its_size_and_stays_level()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var mark = w.Director.TargetPoint!.Transform.Find("TargetPointMark")!.GameObject;
        var map = GameObject.FindWithTag("MinimapCamera")!.GetComponent<Camera>()!;
        Assert.Equal(GameSetup.MinimapLayer, mark.Layer);
        // A culling mask has one bit per layer, so the mark's bit must be set in the map camera
        // and clear in the hero's.
        Assert.NotEqual(0, map.CullingMask & (1 << mark.Layer));
        var heroView = w.Director.players[0]!.Transform.Find("Main Camera")!.GameObject.GetComponent<Camera>()!;
        Assert.Equal(0, heroView.CullingMask & (1 << mark.Layer));

        foreach (float size in new[] { 10f, 24f })
        {
            map.OrthographicSize = size;
            // The mark is a child of the target and would tilt with it. The turns add up over both
            // rounds, yet its world rotation must stay at identity.
            w.Director.TargetPoint.Transform.Rotate(new Vector3(0f, 35f, 10f));
            w.Host.Step();
            // The scale follows the zoom so that the mark looks equally big on the map: a size of
            // 10 gives (2, 1, 2) and 24 gives (4.8, 2.4, 4.8).
            Assert.Equal(new Vector3(size / 5f, size / 10f, size / 5f), mark.Transform.LocalScale);
            Assert.True(Quaternion.Dot(Quaternion.Identity, mark.Transform.Rotation) > 0.9999f);
        }
    }

    [Fact]
    public void A_drag_along_the_turning_strip_turns_the_hero_and_its_view()
    {
        using var w = new WorldRun(3).Load();
        w.Begin();
        var hero = w.Director.players[0]!.Transform;
        var rig = GameObject.Find(ControlsRig.RigName)!.GetComponent<TouchControls>()!;
        var strip = rig.Zone(ControlsRig.TurnZone)!.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(rig.GameObject.ActiveInHierarchy);
        float before = hero.EulerAngles.Y;

        float x = strip.Center.X, y = strip.Center.Y;
        w.Host.PointerDown(x, y);
        // The drag is 120 pixels in all, split into 20 moves with a step after each, so the
        // controls see a steady movement and not one jump.
        for (int i = 0; i < 20; i++)
        {
            x += 6f;
            w.Host.PointerMove(x, y);
            w.Host.Step();
        }
        w.Host.PointerUp(x, y);
        w.Host.Step();

        // A drag to the right turns the hero to the left.
        float turned = Angle(hero.EulerAngles.Y - before);
        Assert.True(turned < -5f, $"turned {turned:0.0} degrees");
    }

    /// <summary>
    /// Gives the signed short way round, from -180 up to but not including 180. The 540 keeps the
    /// sum positive for negative input: 350 gives -10 and -350 gives 10.
    /// </summary>
    static float Angle(float d) => ((d % 360f) + 540f) % 360f - 180f;
}
