/*
 * Plays the illustrated story on simulated frames and checks its typed text, the staging of its
 * shots and the way it hands over to the loading screen. Story opens the scene on the right page,
 * and the tests then step the host and watch story.scene, the index of the current shot. The long
 * test keeps its own clock beside the host's to compare the whole running time with the sum of the
 * shot times.
 */
using Marrowind.Game.Flow;
using Marrowind.Game.Story;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.FrontEnd;

// The illustrated story that comes before the first quest.
public class StoryTests
{
    static FrontEndRig Story()
    {
        var game = new FrontEndRig(FrontEndRig.Returning());
        // Must be set before the load, because the opening page is picked from it: a chosen tool
        // and no quest given leads to the story.
        CrazyLevelPages.toolChosen = true;
        game.Load("CrazyLevelScene");
        return game;
    }

    /// <summary>
    /// Reads the text as it stands on screen, so it is only part of the line while typing goes on.
    /// </summary>
    static string Line(FrontEndRig game) => game.Get("Story/StoryCanvas/Panel/Line").GetComponent<Text>()!.Value;

    [Fact]
    public void The_lines_type_themselves_out_and_the_story_hands_over_to_the_loading_screen()
    {
        using var game = Story();
        var story = game.Get<StoryScene>();
        Assert.True(game.Shows("Story"));
        Assert.False(game.Shows("LevelSelect"));
        string first = story.missionStatement();
        Assert.Equal(90, first.Length);

        // 0.02 s a letter: about half the line after 0.9 s, all of it by 1.8 s.
        game.Run(0.9f);
        // 0.9 s at 0.02 s a letter makes 45 letters; the range allows five either way.
        Assert.InRange(Line(game).Length, 40, 50);
        // The first argument is the expected start: what is on screen must be a prefix of the full
        // line.
        Assert.StartsWith(Line(game), first);
        game.Run(0.92f);
        Assert.Equal(first, Line(game));

        // Each shot shows only its own actors; shot 3 is seen by the second camera rig.
        float total = 0.2f;
        // The expected running time is 0.2 s on top of the times of all shots.
        foreach (var shot in story.SceneNum) total += shot.time;
        var cam = story.Camera!;
        // 0.9 s and 0.92 s have already been run, so the clock starts at 1.82.
        float t = 1.82f;
        while (story.scene < 3) { game.Host.Step(); t += game.Host.FrameTime; }
        // The shot number changes first; actors and cameras are checked one frame later.
        game.Host.Step();
        Assert.True(story.SceneNum[3].Actors!.ActiveSelf);
        Assert.False(story.SceneNum[2].Actors!.ActiveSelf);
        Assert.True(story.multiCam!.ActiveSelf);
        Assert.False(cam.ActiveSelf);
        while (story.scene < 4) { game.Host.Step(); t += game.Host.FrameTime; }
        game.Host.Step();
        Assert.False(story.multiCam.ActiveSelf);
        Assert.True(cam.ActiveSelf);

        // The robot walks out to its mark, and the shot's staging stops there.
        var robot = story.SceneNum[4].Actors!.Transform.Find("Robot")!;
        float startX = robot.Position.X;
        while (story.allow && story.scene == 4) { game.Host.Step(); t += game.Host.FrameTime; }
        // The loop ends when allow drops or when the shot changes. Still being in shot 4 shows
        // that the staging stopped by itself.
        Assert.Equal(4, story.scene);
        Assert.InRange(robot.Position.X - startX, 2.5f, 3.6f);

        // In the last shot the elephant charges into the car and tosses it.
        while (story.scene < 5) { game.Host.Step(); t += game.Host.FrameTime; }
        var actors = story.SceneNum[5].Actors!.Transform;
        // Taken as the shot begins, so that the toss can be measured against it 150 frames later.
        var carAt = actors.Find("HitCar")!.Position;
        for (int i = 0; i < 150; i++) { game.Host.Step(); t += game.Host.FrameTime; }
        Assert.NotNull(actors.Find("expired"));
        Assert.Null(actors.Find("ELEPHANT"));
        Assert.True(actors.Find("HitCar")!.Position.X > carAt.X + 0.2f, "the car was not tossed");

        // The limit of one second over the expected time ends the loop if the scene never changes;
        // the assertion below then fails.
        while (game.Scene == "CrazyLevelScene" && t < total + 1f) { game.Host.Step(); t += game.Host.FrameTime; }
        Assert.Equal("Loading", game.Scene);
        Assert.InRange(t, total - 0.05f, total + 0.05f);
        Assert.Equal("MainScene", Prefs.GetString("Scene"));
    }

    [Fact]
    public void Skipping_in_the_first_shot_leaves_at_once()
    {
        using var game = Story();
        game.Run(0.3f);
        game.Tap("Story/StoryCanvas/SkipButton");
        // Skipping leaves the same state as watching to the end: the loading screen, with
        // MainScene stored as the scene to go to.
        Assert.Equal("Loading", game.Scene);
        Assert.Equal("MainScene", Prefs.GetString("Scene"));
    }

    [Fact]
    public void The_skip_hint_goes_after_two_seconds()
    {
        using var game = Story();
        // 1.9 s and then 2.1 s lie on either side of the two-second mark.
        game.Run(1.9f);
        Assert.True(game.Shows("Story/StoryCanvas/SkipHint"));
        game.Run(0.2f);
        Assert.False(game.Shows("Story/StoryCanvas/SkipHint"));
    }
}
