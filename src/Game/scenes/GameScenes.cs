namespace Marrowind.Game.Scenes;

// The scenes the game loads by name. Each area of the game registers its own builders.
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string InAppPurchase = "InAppPurchase";
    public const string CrazyLevelScene = "CrazyLevelScene";
    public const string Loading = "Loading";
    public const string MainScene = "MainScene";

    public static void Register(SceneRegistry registry)
    {
        FrontEndScenes.Register(registry);
        WorldScenes.Register(registry);
        Ads.AdsScenes.Register(registry);
        GalleryScene.Register(registry);
        // The engine's own demonstration of drawing, cameras and the canvas.
        registry.Register(Showcase.ShowcaseScene.Name, Showcase.ShowcaseScene.Build);
    }
}
