namespace Marrowind.Game.Quests;

public partial class QuestManager
{
    public const float GameOverDelay = 3f;

    public void GameOver()
    {
        death = true;
        if (failureSound != null) Audio.PlayOneShot(failureSound);
        Analytics.CustomEvent("Level Failed" + questId + "1");
        off();
        Show(CFPP, false);
        Invoke(nameof(showGameOver), GameOverDelay);
    }

    // Failures take turns: the game-over panel, then the skip offer, then the panel again.
    public void showGameOver()
    {
        Time.TimeScale = ResultTimeScale;
        Show(Joystick, false);
        if (WorldLinks.SkipCounter == 0)
        {
            Show(gameOver, true);
            RequestBanner();
            WorldLinks.SkipCounter = 1;
        }
        else if (WorldLinks.SkipCounter == 1)
        {
            Show(skipPopUp, true);
            RequestBanner();
            WorldLinks.SkipCounter = 0;
        }
    }

    // A revive hands back everything the death took away: the hidden controls, the
    // joystick and the touch pad, or the hero stands there frozen.
    public void Revive()
    {
        WorldLinks.ReviveHero(status);
        death = false;
        HandBackControls();
        Show(Joystick, true);
        if (!Flying && FightsWithPad(questId)) Show(CFPP, true);
        Show(gameOver, false);
        HideBanner();
    }

    public void Restart()
    {
        HideBanner();
        GameObject.Destroy(CurrentPlayer);
        ShowInterstitial();
        SceneManager.LoadScene("Loading");
        Prefs.SetString("Scene", "MainScene");
    }

    // Free mode has quest number 10 but no place in the campaign: home from it keeps the
    // stored position, or the last campaign quest would be skipped.
    public void Home()
    {
        HideBanner();
        WorldLinks.DestroyUnlockCanvas();
        if (!FreeModeRun) Prefs.SetInt("Quest", questId);
        GameObject.Destroy(player);
        SceneManager.LoadScene("MainMenu");
    }

    public void Skip() => HandOverSkip();

    public void skipVideoWatched()
    {
        Show(skipPopUp, false);
        HideBanner();
        if (!FreeModeRun) Progress.updateLevel("Quest", questId);
        Time.TimeScale = 1f;
        WorldLinks.SkipCounter = 0;
        SceneManager.LoadScene("CrazyLevelScene");
    }

    public void skipVideoNotWatched()
    {
        Show(skipPopUp, false);
        HideBanner();
        Show(noVideoPopUp, true);
    }

    public void OkayNoVideo()
    {
        Show(Joystick, false);
        Show(noVideoPopUp, false);
        Show(gameOver, true);
        RequestBanner();
    }
}
