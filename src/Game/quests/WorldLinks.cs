using Marrowind.Game.Combat;

namespace Marrowind.Game.Quests;

// The world's calls into parts of the game that are built elsewhere: the vehicle menu's
// run-wide hero index and failure counter, the customisation screen's selection and
// unlock notice, the touch joystick and the hero's kit components. Until those land,
// each call does the least that keeps the world playable, and says so here; this is the
// one place to switch them over.
internal static class WorldLinks
{
    // Stand-ins for the vehicle menu's static hero index and failure counter.
    static int _heroIndex;
    static int _skipCounter;

    public static int HeroIndex
    {
        get => _heroIndex;
        set => _heroIndex = value;
    }

    public static int SkipCounter
    {
        get => _skipCounter;
        set => _skipCounter = value;
    }

    // Stand-ins for the customisation screen's selection: the first of everything.
    public static int HeadCount => 0;
    public static int WeaponCount => 0;
    public static int ClothsCount => 0;

    // The unlock notice lives with the customisation screen; without it nothing is announced.
    public static void AnnounceUnlock(int number, int levelNumber)
    {
    }

    public static void DestroyUnlockCanvas()
    {
    }

    public static string PackageName => Marrowind.Game.Ads.Idspack.PACKAGE_NAME;

    // The touch joystick's speed pair and on switch; the joystick itself comes with the
    // on-screen controls and picks these up by message.
    public static void SetJoystickSpeed(GameObject? joystick, float x, float y) =>
        joystick?.SendMessage("SetSpeed", new System.Numerics.Vector2(x, y));

    // The hero's kit components: attack, jump and controller flags, reached by message
    // until the hero on foot is in.
    public static void HeroHit(GameObject? hero) => hero?.SendMessage("Hit");

    public static void HeroJump(GameObject? hero) => hero?.SendMessage("Jump");

    public static void OfferFood(GameObject? hero) => hero?.SendMessage("OfferFood");

    // Back on its feet with full health, in normal time.
    public static void ReviveHero(StatusC? status)
    {
        if (status != null)
        {
            status.dead = false;
            status.health = status.maxHealth;
        }
        Time.TimeScale = 1f;
    }
}
