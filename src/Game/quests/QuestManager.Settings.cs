using Marrowind.Game.Flow;

namespace Marrowind.Game.Quests;

public partial class QuestManager
{
    public SettingsMenu? settingsMenu;

    // The settings open over the pause window and need the whole width, so the banner
    // beside the pause window goes while they show and comes back after.
    public void OpenSettings()
    {
        if (settingsMenu == null) return;
        HideBanner();
        settingsMenu.Open();
    }

    public void SettingsClosed()
    {
        if (showWindow) RequestBanner();
    }

    // The back key steps back through the settings before it reaches the pause window.
    bool SettingsTookBack()
    {
        if (settingsMenu == null || !settingsMenu.IsOpen) return false;
        settingsMenu.Back();
        return true;
    }
}
