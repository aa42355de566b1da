/*
 * Assembles the story under one root object and returns its StoryScene. That component is created
 * first, because StoryStageBuilder records the shots in it and the skip button binds to its
 * skipStory method. The flat interface is added after the stage, under the same root, so removing
 * the root removes both.
 */
using System.Numerics;
using Marrowind.Game.Story;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The story introduction of the first quest: the staged shots, the panel their lines type
// themselves onto, and the skip button.
public static class StorySceneBuilder
{
    public static StoryScene Build()
    {
        var root = new GameObject("Story");
        var story = root.AddComponent<StoryScene>();
        StoryStageBuilder.Build(root.Transform, story);

        var ui = new GameObject("StoryCanvas", root.Transform).Transform;
        ui.GameObject.AddComponent<Canvas>();
        ui.GameObject.AddComponent<UiRect>().Stretch();
        var panel = MenuUi.Image(ui, "Panel", "panel", Anchor.Bottom, new Vector2(0f, 24f), new Vector2(1100f, 150f));
        // Starts empty. The story is handed only the panel, so the text has to be reached as its
        // child.
        MenuUi.Label(panel.Transform, "Line", "", Anchor.Center, new Vector2(0f, 2f), new Vector2(1020f, 120f), 30f, TextAlign.MiddleCenter, MenuColors.White);
        story.panel = panel;
        MenuUi.TextButton(ui, "SkipButton", "SKIP", "button_orange", Anchor.TopRight, new Vector2(-30f, -110f), new Vector2(200f, 80f), story.skipStory);
        var hint = MenuUi.Label(ui, "SkipHint", "Tap SKIP to start playing", Anchor.TopRight, new Vector2(-250f, -124f), new Vector2(360f, 50f), 24f, TextAlign.MiddleRight, MenuColors.White, shadow: true);
        hint.Transform.Parent!.GameObject.AddComponent<ImageOff>();
        return story;
    }
}
