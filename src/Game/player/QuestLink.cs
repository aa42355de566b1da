using Marrowind.Game.Customise;

namespace Marrowind.Game.Player;

// The hero's calls into the quest director and its companions, one method per call.
internal static class QuestLink
{
    public static Component? Director(GameObject? gameManager) =>
        Companions.Find(gameManager, "QuestManager") ?? Companions.FindInScene("QuestManager");

    public static int QuestId(Component? director) => Companions.Read(director, "questId", Prefs.GetInt("Quest"));
    public static bool Tutorial(Component? director) => Companions.Read(director, "tutorial", false);
    public static bool Dead(Component? director) => Companions.Read(director, "death", false);

    public static GameObject? ActiveHero(Component? director, int heroIndex)
    {
        var list = Companions.Read<System.Collections.IList?>(director, "players", null);
        return list != null && heroIndex >= 0 && heroIndex < list.Count ? list[heroIndex] as GameObject : null;
    }

    public static GameObject? Rig(Component? director) => Companions.Read<GameObject?>(director, "CFPP", null);
    public static GameObject? Joystick(Component? director) => Companions.Read<GameObject?>(director, "Joystick", null);

    public static void SetCounter(Component? director, int value) => Companions.Write(director, "counter", value);
    public static void Consumed(Component? director, string target) => Companions.Call(director, "consumed", target);
    public static void ShowEat(Component? director) => Companions.Call(director, "showEat");
    public static void HideEat(Component? director) => Companions.Call(director, "hideEat");
    public static void GameOver(Component? director) => Companions.Call(director, "GameOver");
    public static void TargetKilled(Component? director, GameObject target) => Companions.Call(director, "targetKilled", target);
    public static void EnableChild(Component? director, int child) => Companions.Call(director, child == 1 ? "enableChild1" : "enableChild2");

    public static Component? Tutorials(GameObject? gameManager, Component? director) =>
        Companions.Find(gameManager, "Tutorials") ?? Companions.Find(director?.GameObject, "Tutorials");

    public static int TutorialProgress(Component? tutorials) => Companions.Read(tutorials, "progress", -1);

    public static void TutorialOkLater(Component? tutorials, float delay)
    {
        if (tutorials != null && !tutorials.IsDestroyed) tutorials.Invoke("tutorialOk", delay);
    }

    public static void TutorialOkNow(Component? tutorials) => Companions.Call(tutorials, "tutorialOk");

    public static Component? Collection() => Companions.FindInScene("CollectionQuest");
    public static void GotOne(Component? collection, GameObject item) => Companions.Call(collection, "gotOne", item);

    public static Component? Destinations() => Companions.FindInScene("PointsAndDestinations");
    public static void DestinationAction(Component? destinations) => Companions.Call(destinations, "Action");

    public static Component? DayNight() => Companions.FindInScene("DayNight");
    public static void StartNight(Component? dayNight) => Companions.Call(dayNight, "startNight");
    public static void StartDay(Component? dayNight) => Companions.Call(dayNight, "startDay");

    public static Component? Switcher(GameObject? gameManager) => Companions.Find(gameManager, "Tranformation");
    public static void FlySetting(Component? switcher) => Companions.Call(switcher, "flySetting");
    public static void ShowDriveButton(Component? switcher, GameObject vehicle) => Companions.Call(switcher, "showDriveButton", vehicle);
    public static void HideDriveButton(Component? switcher) => Companions.Call(switcher, "hideDriveButton");

    public static Component? Registry(GameObject? gameManager) =>
        Companions.Find(gameManager, "dogsactive") ?? Companions.FindInScene("dogsactive");

    public static GameObject? RegistryHero(Component? registry) => Companions.Read<GameObject?>(registry, "germanshepherds", null);
    public static GameObject? RegistryModel(Component? registry) => Companions.Read<GameObject?>(registry, "MainModel", null);

    public static Component? TutorialCanvas() => Companions.FindInScene("CanvasScript");
    public static void CanvasShowEat(Component? canvas) => Companions.Call(canvas, "showEat");
    public static void CanvasHideEat(Component? canvas) => Companions.Call(canvas, "hideEat");

    public static Component? SuccessCamera() => Companions.FindInScene("QuestProgress");
    public static double SuccessTime(Component? progress) => Companions.Read(progress, "time", 100.0);

    public static void HaltJoystick(Component? registry) => Companions.Call(registry, "HaltJoystick");
    public static void FreeJoystick(Component? registry) => Companions.Call(registry, "FreeJoystick");

    // The customisation screen's run-wide choice of the hero's parts.
    public static string ChosenWeapon => ChangeGadgets.weapon;
    public static int HeadCount => ChangeGadgets.HeadCount;
    public static int ClothsCount => ChangeGadgets.ClothsCount;
    public static int WeaponCount => ChangeGadgets.WeaponCount;
    public static void StartFuriousAttack(Component? director) => Companions.Call(director, "startFuriousAttack");
}
