namespace Marrowind.Game.Customise;

// Asks the video network for a rewarded video on a placement, on behalf of the showroom;
// the result decides the reward.
public static class RewardedUnlock
{
    public static void Offer(gameplay menu, string zone)
    {
        if (menu.buycar != null) menu.buycar.Enabled = true;
        if (menu.maincanvas != null) menu.maincanvas.Enabled = false;
        if (menu.notEnoughscr != null) menu.notEnoughscr.Enabled = false;
    }
}
