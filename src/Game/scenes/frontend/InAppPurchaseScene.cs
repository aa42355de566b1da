/*
 * Builds the shared managers, the customisation canvas, the preview hero and finally the stage,
 * which needs the screen's Player to be set.
 */
namespace Marrowind.Game.Scenes.FrontEnd;

// "InAppPurchase": the hero customisation screen.
public static class InAppPurchaseScene
{
    public static void Build(Scene scene)
    {
        UnlockNoticeBuilder.Build();
        AdManagers.Build();
        Audio.SoundManagerBuilder.Build(Kit.Sounds.SoundNames.Hustle);
        var screen = CustomiseScreen.Build();
        PreviewHero.Build(screen);
        CustomiseStage.Build(screen.Player!);
    }
}
