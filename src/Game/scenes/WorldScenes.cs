namespace Marrowind.Game.Scenes;

// The game world.
public static class WorldScenes
{
    public static void Register(SceneRegistry registry)
    {
        registry.Register(GameScenes.MainScene, PlaceholderScene.Build(GameScenes.MainScene));
    }
}
