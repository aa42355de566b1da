/*
 * Checks the two cameras around the hero: TPSCameraC, which turns with the pad while aiming, and
 * the follow camera used for walking. The first two tests build the aim alone on a bare host with
 * 0.02 s frames, so its angles can be worked out exactly. The others use HeroFixture, where
 * HeroWorld.SetAiming passes control from one camera to the other and back.
 */
using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Hero;

public class CameraTests
{
    /// <summary>
    /// The target is optional because the aim has to be tested without one too.
    /// </summary>
    static TPSCameraC Aim(HeadlessHost host, bool withTarget)
    {
        TPSCameraC aim = null!;
        host.Build(_ =>
        {
            var go = new GameObject("Aim");
            aim = go.AddComponent<TPSCameraC>();
            if (withTarget) aim.target = new GameObject("Target");
        });
        return aim;
    }

    [Fact]
    public void TheAimStopsAtItsLimitsAndComesBackOnlyWhenPushedBack()
    {
        using var services = ServiceDoubles.Install();
        var host = new HeadlessHost(0.02f);
        var aim = Aim(host, true);
        host.SetAxis("Mouse X", 1f);
        host.SetAxis("Mouse Y", 1f);
        // A full push for one second would turn 500 degrees, so the limit of 30 is reached early.
        // Pushing Mouse Y up lowers the X angle, hence -30.
        host.RunSeconds(1f);
        Assert.Equal(30f, aim.euler.Y, 3);
        Assert.Equal(-30f, aim.euler.X, 3);
        host.SetAxis("Mouse X", 0f);
        host.SetAxis("Mouse Y", 0f);
        host.RunSeconds(1f);
        // Letting go does not centre the aim; it stays where it was pushed.
        Assert.Equal(30f, aim.euler.Y, 3);
        // The stored angle itself is limited, not just the one shown. Otherwise the surplus of 470
        // degrees would have to be undone before the aim moved at all.
        host.SetAxis("Mouse X", -0.1f);
        host.Step(3);
        // Three frames at 0.02 s × 0.1 × 500 degrees per second: 3 degrees back.
        Assert.Equal(27f, aim.euler.Y, 3);
        // What is shown lags one frame behind what was worked out.
        var shown = aim.Transform.LocalEulerAngles.Y;
        // The stored angle went 30, 29, 28, 27, so the view still shows 28.
        Assert.Equal(28f, shown, 2);
    }

    [Fact]
    public void WithoutATargetThePadIsIgnored()
    {
        using var services = ServiceDoubles.Install();
        var host = new HeadlessHost(0.02f);
        var aim = Aim(host, false);
        host.SetAxis("Mouse X", 1f);
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, aim.euler);
    }

    [Fact]
    public void TheFollowCameraStaysBehindTheWalkingHero()
    {
        using var f = new HeroFixture();
        var cam = f.Host.Get(HeroWorld.TpsCameraName);
        f.Host.KeyDown(Key.W);
        f.Host.RunSeconds(1f);
        // Camera minus hero: the hero walks towards +Z, so a negative Z means that the camera is
        // behind.
        var toCam = cam.Transform.Position - f.Hero.Transform.Position;
        Assert.True(toCam.Z < -4f && toCam.Y > 2f, $"camera offset {toCam}");
        Assert.Same(cam.GetComponent<Camera>(), Camera.Main);
    }

    [Fact]
    public void AimingHandsTheCameraToThePadWithinTheHerosHeadingAndBack()
    {
        using var f = new HeroFixture();
        var world = f.GameManager.GetComponent<HeroWorld>()!;
        // Turned away from zero first, so that a limit measured from the world's axes and one
        // measured from the hero's heading give different answers: 90 + 30 = 120.
        f.Hero.Transform.Rotation = MathUtil.FromEulerDegrees(0f, 90f, 0f);
        f.Host.Step(2);
        world.SetAiming(true);
        f.Host.SetAxis("Mouse X", 1f);
        f.Host.RunSeconds(1f);
        // Thirty degrees to the right of the hero's heading at most.
        Assert.Equal(120f, world.tpsCamera!.Transform.EulerAngles.Y, 1);
        Assert.False(world.follow!.Enabled);
        f.Host.SetAxis("Mouse X", 0f);
        world.SetAiming(false);
        f.Host.RunSeconds(2f);
        Assert.True(world.follow.Enabled);
        // Without a parent the aiming camera is no longer carried along by what it was attached
        // to.
        Assert.Null(world.tpsCamera.Transform.Parent);
    }
}
