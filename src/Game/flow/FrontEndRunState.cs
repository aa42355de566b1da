using Marrowind.Game.Customise;

namespace Marrowind.Game.Flow;

// The front end's run-wide fields, back to how a fresh start of the application finds
// them (tests run many "launches" in one process).
public static class FrontEndRunState
{
    public static void Reset()
    {
        LogoPresetation.firstLaunch = true;
        mainmenu.soundOn = true;
        ChangeGadgets.ResetSelection();
        gameplay.ResetRun();
        ChangeGadgetsUnlock.instance = null;
        CrazyLevelPages.toolChosen = false;
    }
}
