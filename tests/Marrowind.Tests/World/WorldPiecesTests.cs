/*
 * Checks separate pieces of the world by calling their components directly and stepping simulated
 * time: the intro camera, the meat run, the food places and the home panel. The camera gets a
 * small scene built by hand on a bare HeadlessHost, with its own service doubles. The others load
 * the real world through WorldRun and do not call Begin, since what they look at works without the
 * quest being started.
 */
using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Game.Quests;
using Marrowind.Game.Story;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.World;

public sealed class WorldPiecesTests
{
    [Fact]
    public void The_intro_camera_glides_at_its_actor_holds_for_the_last_half_second_and_leaves_half_a_second_late()
    {
        using var services = ServiceDoubles.Install();
        var host = new HeadlessHost();
        CutsceneManager cut = null!;
        host.Build(_ =>
        {
            var actor = new GameObject("Actor");
            actor.Transform.Position = new Vector3(0f, 0f, 100f);
            var start = new GameObject("Start");
            cut = new GameObject("Cam").AddComponent<CutsceneManager>();
            cut.speed = 10f;
            cut.scene.Add(new CutsceneManager.Scenes { actor = actor, initialPoint = start });
            // Switched off first, so that being active afterwards proves StartCutscene woke it.
            cut.GameObject.SetActive(false);
        });

        // For a 4 second scene the glide ends at 3.5 and the camera goes at 4.5. The checks fall
        // just either side, at about 3.45, 3.55, 4.45 and 4.55 seconds.
        cut.StartCutscene(0, 4f);
        Assert.True(cut.GameObject.ActiveSelf);
        host.RunSeconds(3.45f);
        Assert.True(cut.started);
        // 3.45 seconds at speed 10 is about 34.5 units towards the actor.
        Assert.InRange(cut.Transform.Position.Z, 33f, 36f);
        host.RunSeconds(0.1f);
        Assert.False(cut.started);
        float held = cut.Transform.Position.Z;
        host.RunSeconds(0.9f);
        Assert.True(cut.GameObject.ActiveSelf);
        Assert.Equal(held, cut.Transform.Position.Z);
        host.RunSeconds(0.1f);
        Assert.False(cut.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_meat_run_puts_out_one_piece_at_a_time_where_the_arrow_points()
    {
        using var w = new WorldRun(8).Load();
        var run = w.Director.GetComponent<CollectionQuest>()!;
        int spots = run.positions.Count;

        w.Host.RunSeconds(0.9f);
        Assert.Empty(Meat(w));
        w.Host.RunSeconds(0.2f);
        Assert.Single(Meat(w));
        Assert.Equal(1, run.counter);

        // Each pass takes the only piece out, telling the director first and then the run. One
        // step later the next must be there, except after the last: with 3 spots the counts go 1,
        // 1, 0.
        for (int i = 1; i <= spots; i++)
        {
            var piece = Meat(w)[0];
            w.Director.consumed("Meat");
            run.gotOne(piece);
            w.Host.Step();
            Assert.Equal(i < spots ? 1 : 0, Meat(w).Count);
        }
        // The counter stood at 1 before anything was taken, so it follows pieces put out and ends
        // level with the spots.
        Assert.Equal(spots, run.counter);
        Assert.Equal(0, w.Director.Amount[0]);
    }

    [Fact]
    public void Food_is_put_out_at_the_first_seven_food_places()
    {
        using var w = new WorldRun(0).Load();
        var places = w.Host.Engine.FindFirst<StarterSettings>()!.FoodPoints!.Transform;
        var copies = new List<GameObject>();
        foreach (var go in GameObject.FindGameObjectsWithTag("Food"))
            if (go.Name == "Mushroom(Clone)") copies.Add(go);
        Assert.Equal(StarterSettings.FoodPlaces, copies.Count);
        // Order does not matter: each of the first places must have some copy exactly on it.
        for (int i = 0; i < copies.Count; i++)
            Assert.Contains(copies, c => c.Transform.Position == places.GetChild(i).Position);
    }

    [Fact]
    public void The_home_panel_calls_and_sends_away_the_mate_and_the_young_one_together()
    {
        using var w = new WorldRun(0).Load();
        var panel = Find<HomePopUp>(w);
        var mate = panel.Mate!.GetComponent<AllyFollower>()!;
        var child = panel.Child!.GetComponent<AllyFollower>()!;
        var label = panel.leaveCallButton!.GetComponentInChildren<Text>(true)!;

        // The same call toggles, and the label names what the next press would do.
        panel.LeaveCallMate();
        Assert.True(mate.allowFollowing && child.allowFollowing);
        Assert.Equal("Leave", label.Value);
        panel.LeaveCallMate();
        Assert.False(mate.allowFollowing || child.allowFollowing);
        Assert.Equal("Call", label.Value);
    }

    /// <summary>
    /// Filtered by name because other things carry the Food tag too, such as the mushrooms.
    /// </summary>
    static List<GameObject> Meat(WorldRun w)
    {
        var found = new List<GameObject>();
        foreach (var go in GameObject.FindGameObjectsWithTag("Food"))
            if (go.Name == "Meat(Clone)") found.Add(go);
        return found;
    }

    // The home panel is hidden, so it is found through the director's scene.
    static T Find<T>(WorldRun w) where T : Component
    {
        foreach (var go in w.Host.Engine.ActiveScene.Objects)
            if (go?.GetComponent<T>() is T t) return t;
        // Fails here with the type's name instead of handing back null.
        throw new InvalidOperationException(typeof(T).Name);
    }
}
