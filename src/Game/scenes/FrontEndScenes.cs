/*
 * Ties the name of each front-end screen to the method that builds it; Register only passes the
 * builders on and runs none itself.
 */
using Marrowind.Game.Scenes.FrontEnd;

namespace Marrowind.Game.Scenes;

// The screens between launch and the game world.
public static class FrontEndScenes
{
    public static void Register(SceneRegistry registry)
    {
        registry.Register(GameScenes.MainMenu, MainMenuScene.Build);
        registry.Register(GameScenes.InAppPurchase, InAppPurchaseScene.Build);
        registry.Register(GameScenes.CrazyLevelScene, CrazyLevelSceneBuilder.Build);
        registry.Register(GameScenes.Loading, LoadingSceneBuilder.Build);
    }
}
