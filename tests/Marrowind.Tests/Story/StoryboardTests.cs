using System.Numerics;
using Marrowind.Game.Story;
using Marrowind.Platform;

namespace Marrowind.Tests.Story;

// The simpler story player: a camera flight per shot while the two characters walk.
public sealed class StoryboardTests
{
    static GameObject Marker(string name, Vector3 at, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }

    [Fact]
    public void The_camera_flies_each_shot_then_the_next_shot_places_the_pair_and_the_board_stops_after_the_last()
    {
        var host = new HeadlessHost(0.1f);
        Storyboard board = null!;
        host.Build(_ =>
        {
            board = new GameObject("Storyboard").AddComponent<Storyboard>();
            board.Camera1 = Marker("Camera", Vector3.Zero);
            board.player = Marker("Player", new Vector3(0f, 0f, 10f));
            board.mate = Marker("Mate", new Vector3(1f, 0f, 10f));
            board.allScenes.Clear();
            var first = new Storyboard.Scene { name = "street", camSpeed = 0.5f };
            first.positions.Add(Marker("A", new Vector3(0f, 0f, 1f)));
            first.positions.Add(Marker("B", new Vector3(0f, 0f, 2f)));
            var second = new Storyboard.Scene { name = "park", camSpeed = 0.5f };
            second.positions.Add(Marker("C", new Vector3(20f, 0f, 0f)));
            second.positions.Add(Marker("D", new Vector3(21f, 0f, 0f)));
            board.allScenes.Add(first);
            board.allScenes.Add(second);
            board.playerPosition.Add(Marker("PlayerStart", new Vector3(30f, 0f, 0f), 90f));
            board.matePosition.Add(Marker("MateStart", new Vector3(31f, 0f, 0f), 90f));
        });
        var cam = board.Camera1!.Transform;

        // 0.5 a frame: two frames to each waypoint and one to notice it is there.
        host.Step(6);
        Assert.Equal(new Vector3(0f, 0f, 2f), cam.Position);
        Assert.False(board.scenePlay);
        Assert.Equal(0, board.scene);
        // Both walk forward at 2 a second meanwhile.
        Assert.Equal(10f + 2f * 0.6f, board.player!.Transform.Position.Z, 2);

        host.Step(21);
        Assert.Equal(1, board.scene);
        Assert.Equal(new Vector3(20f, 0f, 0f), cam.Position);
        Assert.Equal(30f, board.player.Transform.Position.X, 2);
        Assert.Equal(90f, board.mate!.Transform.EulerAngles.Y, 1);

        // Past the last shot the board stops instead of reading beyond its list.
        host.Step(40);
        Assert.False(board.allow);
        Assert.Equal(2, board.scene);
    }
}
