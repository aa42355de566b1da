namespace Marrowind.Game.Scenes;

// The scenes the game loads by name.
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string InAppPurchase = "InAppPurchase";
    public const string CrazyLevelScene = "CrazyLevelScene";
    public const string Loading = "Loading";
    public const string MainScene = "MainScene";

    public static void Register(SceneRegistry registry)
    {
        // Until the front end is built, the main menu is a bare title screen.
        registry.Register(MainMenu, PlaceholderScene.Build(MainMenu));
    }
}
