namespace Marrowind.Game.Scenes.FrontEnd;

// "MainMenu": the privacy notice and splash of the first launch, then the main menu with
// its mode screen, exit confirmation and rating box.
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        UnlockNoticeBuilder.Build();
        AdManagers.Build();
        Audio.SoundManagerBuilder.Build(null);
        PromoTile.Feed();
        MainMenuStage.Build();
        var menu = MainMenuScreen.Build();
        menu.exitscreen = ExitDialog.Build(menu);
        menu.rateuscanvas = RateBox.Build(menu);
        var mainCanvas = menu.GameObject;
        mainCanvas.SetActive(false);
        var splash = SplashScreen.Build(mainCanvas);
        PrivacyScreen.Build(splash.GameObject, splash.GameObject.GetComponent<Platform.UI.Canvas>()!);
    }
}
