/*
 * Builds the loading screen: the shared managers, a backdrop with the logo, and a group holding a
 * tip, a caption and a progress bar. A loadingscene component on the canvas object is given the
 * name of the scene to load, the group and the bar's filler.
 */
using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// "Loading": the game's picture and a bar while the game world loads.
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        UnlockNoticeBuilder.Build();
        AdManagers.Build();
        Audio.SoundManagerBuilder.Build(Kit.Sounds.SoundNames.Hustle);
        var canvas = MenuUi.Canvas("Loading", 0);
        var root = canvas.Transform;
        MenuUi.Backdrop(root, "Background", "splash", Vector4.One, blocksTouches: true);
        MenuUi.Image(root, "Logo", "logo", Anchor.Center, new Vector2(0f, 90f), new Vector2(640f, 320f)).PreserveAspect = true;

        var group = MenuUi.Node("Progress", root, Anchor.Bottom, new Vector2(0f, 60f), new Vector2(700f, 150f));
        MenuUi.Label(group.Transform, "Tip", "Finished quests unlock new parts for your hero", Anchor.Top, Vector2.Zero, new Vector2(760f, 44f), 26f, TextAlign.MiddleCenter, MenuColors.White, shadow: true);
        MenuUi.Label(group.Transform, "Label", "LOADING...", Anchor.Center, new Vector2(0f, -6f), new Vector2(700f, 44f), 30f, TextAlign.MiddleCenter, MenuColors.Gold, shadow: true);
        var fill = MenuUi.Bar(group.Transform, "Bar", Anchor.Bottom, new Vector2(0f, 6f), new Vector2(640f, 40f));

        var loading = canvas.GameObject.AddComponent<loadingscene>();
        // Must be a name that is registered with the scene registry; WorldScenes registers this
        // one.
        loading.levelName = GameScenes.MainScene;
        // The group is the parent of the tip, caption and bar, so switching it affects all three.
        loading.loadobj = group;
        loading.loadingBarFiller = fill;
    }
}
