using System.Numerics;
using Marrowind.Game.Customise;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models;
using Marrowind.Game.Kit.Models.Heroes;
using Marrowind.Game.Story;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Scenes.FrontEnd;

// The 3D scene behind the main menu's buttons: the chosen hero on a stand, in front of the
// city, with the showcase camera circling it.
public static class MainMenuStage
{
    // One move per weapon, by weapon index.
    static readonly string[] Moves = { PoseNames.Attack1, PoseNames.Punch, PoseNames.Shoot, PoseNames.Attack2, PoseNames.Throw };

    public static MainMenuCutScene Build()
    {
        var stage = new GameObject("MenuStage");
        var t = stage.Transform;
        StageSet.Lighting(t, new Vector4(0.55f, 0.58f, 0.68f, 1f));
        StageSet.Floor(t, 140f, new Vector4(0.36f, 0.42f, 0.55f, 1f));
        StageSet.Backdrop(t, "story_0", new Vector3(0f, 9f, 22f), 56f, 31.5f);
        // The hero stands off to the side, out of the backdrop camera's view.
        var spot = new Vector3(-30f, 0.3f, 0f);
        StageSet.DisplayStand(t, "Stand", spot);
        StageSet.Camera("BackdropCamera", t, new Vector3(0f, 4f, -14f), new Vector3(0f, 5f, 20f), new Vector4(0.3f, 0.5f, 0.75f, 1f));
        // The buttons fill the middle of the screen, so the showcase gets the left of it.
        var camera = StageSet.Camera("ShowcaseCamera", t, spot + new Vector3(0f, 1.9f, -6.5f), spot + new Vector3(0f, 1f, 0f), new Vector4(0.3f, 0.5f, 0.75f, 1f));
        camera.Tag = "Untagged";
        camera.Depth = 1f;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.Rect = new ViewRect(0f, 0.08f, 0.36f, 0.8f);

        var show = stage.AddComponent<MainMenuCutScene>();
        show.MainCamera = camera.GameObject;
        var hero = ModelKit.Shared.Build("Hero" + Math.Clamp(gameplay.count, 0, 3), t);
        if (hero == null) return show;
        hero.Transform.Position = spot;
        hero.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        show.Model = hero;
        show.Anim = hero.GetComponent<Animator>() ?? hero.GetComponentInChildren<Animator>();
        show.Animation.AddRange(Moves);
        var dresser = hero.GetComponent<HeroDresser>();
        if (dresser != null) show.Weapons.AddRange(dresser.Weapons);
        return show;
    }
}
