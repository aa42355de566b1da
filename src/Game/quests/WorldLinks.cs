using Marrowind.Game.Combat;
using Marrowind.Game.Customise;

namespace Marrowind.Game.Quests;

// The world's calls into parts of the game that are built elsewhere: the vehicle menu's
// run-wide hero index and failure counter, the customisation screen's selection and
// unlock notice, the touch joystick and the hero's kit components. Calls into parts not
// built yet do the least that keeps the world playable, and say so here; this is the one
// place to switch them over.
internal static class WorldLinks
{
    public static int HeroIndex
    {
        get => gameplay.count;
        set => gameplay.count = value;
    }

    public static int SkipCounter
    {
        get => gameplay.skipCounter;
        set => gameplay.skipCounter = value;
    }

    public static int HeadCount => ChangeGadgets.HeadCount;
    public static int WeaponCount => ChangeGadgets.WeaponCount;
    public static int ClothsCount => ChangeGadgets.ClothsCount;

    public static void AnnounceUnlock(int number, int levelNumber) => LiveNotice()?.UnlockedObjects(number, levelNumber);

    // Hidden rather than destroyed: a destroyed canvas left every later unlock of the run
    // without a notice.
    public static void DestroyUnlockCanvas() => LiveNotice()?.PutAway();

    static ChangeGadgetsUnlock? LiveNotice() => ChangeGadgetsUnlock.Live;

    public static string PackageName => Marrowind.Game.Ads.Idspack.PACKAGE_NAME;

    // The touch joystick's speed pair; the joystick comes with the on-screen controls and
    // picks it up by message.
    // Called directly: a message would box the speed for every power used.
    public static void SetJoystickSpeed(GameObject? joystick, float x, float y)
    {
        if (joystick == null || joystick.IsDestroyed) return;
        joystick.GetComponent<Marrowind.Platform.Kits.TouchJoystick>()?.SetSpeed(new System.Numerics.Vector2(x, y));
    }

    // The hero's kit components (attack, jump, controller flags), reached by message until
    // the hero on foot is in.
    public static void HeroHit(GameObject? hero) => hero?.SendMessage("Hit");

    // The attack component's jump does nothing; the HUD's jump goes through the controller,
    // lock-out and all (two taps a second apart used to give two jumps).
    public static void HeroJump(GameObject? hero)
    {
        hero?.SendMessage("Jump");
        hero?.GetComponent<Player.PlayerInputControllerC>()?.JumpInput();
    }

    public static void OfferFood(GameObject? hero) => hero?.SendMessage("OfferFood");

    // Back on its feet with full health, in normal time.
    public static void ReviveHero(StatusC? status)
    {
        status?.Revive();
        Time.TimeScale = 1f;
    }
}
