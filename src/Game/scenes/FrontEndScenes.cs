namespace Marrowind.Game.Scenes;

// The screens between launch and the game world.
public static class FrontEndScenes
{
    public static void Register(SceneRegistry registry)
    {
        // Until the front end is built, the main menu is a bare title screen.
        registry.Register(GameScenes.MainMenu, PlaceholderScene.Build(GameScenes.MainMenu));
    }
}
