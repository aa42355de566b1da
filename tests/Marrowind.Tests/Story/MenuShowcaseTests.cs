/*
 * Plays the main menu scene in a front-end rig and follows its showcase by time. The first half
 * samples the weapon in hand close to the three-second changes; the second measures how the camera
 * moves round the model on the ground plane.
 */
using System.Numerics;
using Marrowind.Game.Story;
using Marrowind.Tests.FrontEnd;

namespace Marrowind.Tests.Story;

// The hero showcase behind the main menu.
public sealed class MenuShowcaseTests
{
    [Fact]
    public void The_hero_changes_weapon_every_three_seconds_while_the_camera_circles_it()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        game.Load("MainMenu");
        var show = game.Get<MainMenuCutScene>();
        Assert.Equal(5, show.Weapons.Count);
        var centre = show.Model!.Transform.Position;
        var cam = show.MainCamera!.Transform;
        float radius = Vector3.Distance(new Vector3(cam.Position.X, 0f, cam.Position.Z), new Vector3(centre.X, 0f, centre.Z));

        int Shown()
        {
            int at = -1;
            // The inner assertion fails if a second weapon is active, so the result is the one
            // shown, or -1 for none.
            for (int i = 0; i < 5; i++) if (show.Weapons[i]!.ActiveSelf) { Assert.Equal(-1, at); at = i; }
            return at;
        }

        // (seconds since the scene started, weapon in hand)
        float t = 0f;
        foreach (var (when, weapon) in new[] { (2.05f, 0), (4.95f, 0), (5.05f, 1), (14.05f, 4), (17.05f, 0) })
        {
            game.Run(when - t);
            t = when;
            Assert.Equal(weapon, Shown());
        }
        // Count does not wrap with the list: it is 6 while weapon 0 is back in hand.
        Assert.Equal(6, show.Count);

        // Round the hero at a steady distance, facing it: 30 degrees a second.
        var before = cam.Position - centre;
        game.Run(3f);
        var after = cam.Position - centre;
        // The dot product of two unit vectors is the cosine of the turn; 3 seconds at 30 degrees
        // is 90, within the range below.
        float turned = MathF.Acos(Vector2.Dot(Vector2.Normalize(new Vector2(before.X, before.Z)), Vector2.Normalize(new Vector2(after.X, after.Z)))) * 180f / MathF.PI;
        Assert.InRange(turned, 88f, 92f);
        Assert.Equal(radius, Vector3.Distance(new Vector3(cam.Position.X, 0f, cam.Position.Z), new Vector3(centre.X, 0f, centre.Z)), 2);
        Assert.True(Vector3.Dot(cam.Forward, Vector3.Normalize(centre - cam.Position)) > 0.95f);
    }
}
