/*
 * Registers the game world's builder under MainScene, the name the Loading scene targets.
 */
using Marrowind.Game.Scenes.World;

namespace Marrowind.Game.Scenes;

// The game world.
public static class WorldScenes
{
    public static void Register(SceneRegistry registry)
    {
        registry.Register(GameScenes.MainScene, WorldScene.Build);
    }
}
