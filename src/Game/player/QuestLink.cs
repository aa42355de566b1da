/*
 * Gives the hero's scripts static access to the quest director, tutorials, collection quest,
 * vehicle switcher and hero registry. Callers keep the plain Component returned by a finder such
 * as Director or Switcher and pass it back in; each method casts it to the real type. If the cast
 * fails, queries return a fallback and direct commands do nothing. The class keeps no state, so a
 * caller holding a component from an earlier lookup has to fetch it again if it is replaced.
 */
using Marrowind.Game.Combat;
using Marrowind.Game.Customise;
using Marrowind.Game.Quests;

namespace Marrowind.Game.Player;

// The hero's calls into the quest director and its companions, one method per call. The
// parts of the game not built yet (day and night, the customisation screen's weapon) are
// reached by name.
internal static class QuestLink
{
    /// <summary>
    /// The component on the given manager is preferred; the scene search covers a null manager or
    /// one without a director.
    /// </summary>
    public static Component? Director(GameObject? gameManager) =>
        gameManager?.GetComponent<QuestManager>() ?? GameObject.FindObjectOfType<QuestManager>();

    /// <summary>
    /// Rejects null, another type and a destroyed director, whose C# reference can still be
    /// non-null. The director methods below go through here and so share that check.
    /// </summary>
    static QuestManager? Q(Component? director) => director is QuestManager { IsDestroyed: false } q ? q : null;

    /// <summary>
    /// The saved number answers when no live director exists, so quest checks still work in scenes
    /// without one.
    /// </summary>
    public static int QuestId(Component? director) => Q(director)?.questId ?? Prefs.GetInt("Quest");
    public static bool Tutorial(Component? director) => Q(director)?.tutorial ?? false;
    public static bool Dead(Component? director) => Q(director)?.death ?? false;

    /// <summary>
    /// Null stands for no director, no list, an index out of range or an empty slot, leaving the
    /// caller to choose a substitute.
    /// </summary>
    public static GameObject? ActiveHero(Component? director, int heroIndex)
    {
        var list = Q(director)?.players;
        return list != null && heroIndex >= 0 && heroIndex < list.Count ? list[heroIndex] : null;
    }

    public static GameObject? Rig(Component? director) => Q(director)?.CFPP;
    public static GameObject? Joystick(Component? director) => Q(director)?.Joystick;

    public static void SetCounter(Component? director, int value)
    {
        var q = Q(director);
        if (q != null) q.counter = value;
    }

    public static void Consumed(Component? director, string target) => Q(director)?.consumed(target);
    public static void ShowEat(Component? director) => Q(director)?.showEat();
    public static void HideEat(Component? director) => Q(director)?.hideEat();
    public static void GameOver(Component? director) => Q(director)?.GameOver();
    public static void TargetKilled(Component? director, GameObject target) => Q(director)?.targetKilled(target);

    /// <summary>
    /// Only 1 selects the first child; any other number selects the second.
    /// </summary>
    public static void EnableChild(Component? director, int child)
    {
        if (child == 1) Q(director)?.enableChild1();
        else Q(director)?.enableChild2();
    }

    public static void StartFuriousAttack(Component? director) => Q(director)?.startFuriousAttack();
    public static void HideGui(Component? director) => Q(director)?.hideGUI();
    public static void ShowGui(Component? director) => Q(director)?.showGUI();

    public static Component? Tutorials(GameObject? gameManager, Component? director) =>
        gameManager?.GetComponent<Tutorials>() ?? director?.GetComponent<Tutorials>();

    /// <summary>
    /// Returns -1 without a tutorial, so a test for a particular step, such as the jump's 4, fails.
    /// </summary>
    public static int TutorialProgress(Component? tutorials) => (tutorials as Tutorials)?.progress ?? -1;

    public static void TutorialOkLater(Component? tutorials, float delay)
    {
        if (tutorials is Tutorials { IsDestroyed: false } t) t.tutorialOkAfter(delay);
    }

    public static void TutorialOkNow(Component? tutorials) => (tutorials as Tutorials)?.tutorialOk();

    public static Component? Collection() => GameObject.FindObjectOfType<CollectionQuest>();
    public static void GotOne(Component? collection, GameObject item) => (collection as CollectionQuest)?.gotOne(item);

    public static Component? Destinations() => GameObject.FindObjectOfType<PointsAndDestinations>();
    public static void DestinationAction(Component? destinations) => (destinations as PointsAndDestinations)?.Action();

    /// <summary>
    /// The type and its two methods are given as strings, so renaming them elsewhere would not be
    /// caught by the compiler.
    /// </summary>
    public static Component? DayNight() => Companions.FindInScene("DayNight");
    public static void StartNight(Component? dayNight) => Companions.Call(dayNight, "startNight");
    public static void StartDay(Component? dayNight) => Companions.Call(dayNight, "startDay");

    /// <summary>
    /// Looks only on the given object, with no scene search, so a null manager gives null.
    /// </summary>
    public static Component? Switcher(GameObject? gameManager) => gameManager?.GetComponent<Tranformation>();
    /// <summary>
    /// The string has to match the method name in Tranformation; a rename there compiles but breaks
    /// take-off.
    /// </summary>
    public static void FlySetting(Component? switcher) => Companions.Call(switcher, "flySetting");
    // Direct calls: a message by name allocates its argument list, and the hero brushes past
    // the traffic's cars all the time.
    public static void ShowDriveButton(Component? switcher, GameObject vehicle) => Live(switcher)?.showDriveButton(vehicle);
    public static void HideDriveButton(Component? switcher, GameObject vehicle) => Live(switcher)?.hideDriveButton(vehicle);

    /// <summary>
    /// Lets through only a switcher that still exists, because callers may hold its reference after
    /// it was destroyed.
    /// </summary>
    static Tranformation? Live(Component? switcher) => switcher is Tranformation { IsDestroyed: false } t ? t : null;

    public static Component? Registry(GameObject? gameManager) =>
        gameManager?.GetComponent<dogsactive>() ?? GameObject.FindObjectOfType<dogsactive>();

    public static GameObject? RegistryHero(Component? registry) => (registry as dogsactive)?.germanshepherds;
    public static GameObject? RegistryModel(Component? registry) => (registry as dogsactive)?.MainModel;
    public static void HaltJoystick(Component? registry) => (registry as dogsactive)?.HaltJoystick();
    public static void FreeJoystick(Component? registry) => (registry as dogsactive)?.FreeJoystick();

    public static Component? SuccessCamera() => GameObject.FindObjectOfType<QuestProgress>();
    /// <summary>
    /// Reports 100 seconds when there is no progress component to ask.
    /// </summary>
    public static double SuccessTime(Component? progress) => (progress as QuestProgress)?.getTime() ?? 100.0;

    // The customisation screen's run-wide choice of the hero's parts.
    public static string ChosenWeapon => ChangeGadgets.weapon;
    /// <summary>
    /// Despite their names, these three serve as zero-based list positions in PlayerDeath: a
    /// HeadCount of 2 shows the third head. ClothsCount picks both the body and the wings, so those
    /// two lists need the same order.
    /// </summary>
    public static int HeadCount => ChangeGadgets.HeadCount;
    public static int ClothsCount => ChangeGadgets.ClothsCount;
    public static int WeaponCount => ChangeGadgets.WeaponCount;
}
