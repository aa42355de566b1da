using System.Numerics;

namespace Marrowind.Game.Scenes.FrontEnd;

// The customisation screen's 3D view: the hero's stand in front of the game's picture,
// framed so the hero shows in the clear middle of the screen, left of the item panel.
public static class CustomiseStage
{
    public static readonly Vector3 StandTop = new(0f, 0f, 0f);

    public static void Build(GameObject player)
    {
        var stage = new GameObject("Stage");
        StageSet.Lighting(stage.Transform, new Vector4(0.55f, 0.57f, 0.65f, 1f));
        StageSet.Camera("PreviewCamera", stage.Transform, new Vector3(0.8f, 1.5f, -5.6f), new Vector3(0.8f, 1.05f, 0f), new Vector4(0.3f, 0.55f, 0.85f, 1f));
        StageSet.Backdrop(stage.Transform, "splash", new Vector3(0.75f, 0.6f, 12f), 40f, 22.5f);
        StageSet.DisplayStand(stage.Transform, "Stand", StandTop);
        player.Transform.Position = StandTop;
    }
}
