using System.Numerics;
using Marrowind.Game.Customise;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.FrontEnd;

public class ShowroomFramingTests
{
    // Screen rectangle (min x, min y, max x, max y) of everything an object draws.
    static Vector4 ScreenBox(Camera cam, GameObject go)
    {
        var box = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null) continue;
            var lo = r.Mesh.BoundsMin;
            var hi = r.Mesh.BoundsMax;
            for (int c = 0; c < 8; c++)
            {
                var local = new Vector3((c & 1) == 0 ? lo.X : hi.X, (c & 2) == 0 ? lo.Y : hi.Y, (c & 4) == 0 ? lo.Z : hi.Z);
                var s = cam.WorldToScreenPoint(Vector3.Transform(local, r.Transform.LocalToWorld));
                box = new Vector4(MathF.Min(box.X, s.X), MathF.Min(box.Y, s.Y), MathF.Max(box.Z, s.X), MathF.Max(box.W, s.Y));
            }
        }
        return box;
    }

    static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    // Before, each car stood half behind its hero and stand, worse in a 4:3 window, and the
    // heroes turned right round, so a player arriving at a stand could face the hero's back.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Each_hero_faces_the_camera_clear_of_its_car_and_no_other_stand_shows(int width, int height)
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        game.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        game.Load("CrazyLevelScene");
        var menu = game.Host.Engine.FindFirst<gameplay>()!;
        var cam = menu.cam!.GameObject.GetComponent<Camera>()!;
        for (int i = 0; i < 4; i++)
        {
            if (i > 0) game.Tap("Showroom/Menu/MainPanel/Next");
            var hero = menu.bikes[i]!;
            for (int s = 0; s < 10; s++)
            {
                game.Run(1.3f);
                // The hero's face is never turned more than a right angle from the camera.
                var facing = Vector3.Transform(Vector3.UnitZ, hero.Transform.Rotation);
                var toCamera = Vector3.Normalize(cam.Transform.Position - hero.Transform.Position);
                Assert.True(Vector3.Dot(facing, toCamera) > 0.1f, $"hero {i} turned away from the camera");
            }
            var heroBox = ScreenBox(cam, hero);
            var stand = ScreenBox(cam, game.Get("Showroom/Stage/Stand" + i));
            var car = ScreenBox(cam, game.Get("Showroom/Stage/Vehicle" + i));
            Assert.False(Overlap(car, heroBox), $"car {i} overlaps its hero at {width}x{height}");
            Assert.False(Overlap(car, stand), $"car {i} overlaps its stand at {width}x{height}");
            Assert.InRange(car.Z, 0f, width);
            for (int other = 0; other < 4; other++)
            {
                if (other == i) continue;
                var far = ScreenBox(cam, game.Get("Showroom/Stage/Stand" + other));
                Assert.True(far.Z < 0f || far.X > width, $"stand {other} shows beside stand {i}");
            }
        }
    }
}
