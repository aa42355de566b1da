/*
 * Runs the hero customisation screen: players open category panels, pick heads, bodies and
 * weapons, and leave for the level or the main menu. Start builds the whole screen from stored
 * counters and the static selection, so a return visit shows the hero as last dressed. Each
 * choosing method hides the models of its category, shows one and records its index in a static
 * field. Which items are open comes from Prefs counters, which ShowPanel reads again when a panel
 * opens. Unlock cards come from the ChangeGadgetsUnlock notice, which Start asks for a pending
 * card.
 */
using System.Collections;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Customise;

// The customisation screen. The static fields are the hero selection for the whole run;
// every later scene dresses its hero from them. Items above a category's unlock counter
// sit under a lock overlay that keeps their button from being pressed.
public class ChangeGadgets : Component
{
    public static readonly string[] WeaponNames = ["Shield", "Claws", "Hammer", "Web", "Sword"];
    /// <summary>
    /// ClothsCount holds body type and suit in one index: type 0 uses 0 to 2, type 1 uses 3 to 5.
    /// Index 5 is therefore suit 2 of type 1, and ChoiceMarker gets the suit back as 5 % 3 = 2.
    /// </summary>
    public const int BodiesPerType = 3;

    public static int PlayerTypeCount;
    public static int HeadCount;
    public static int ClothsCount;
    public static int WeaponCount;
    /// <summary>
    /// Kept in step with WeaponCount by Weapon_Change and ResetSelection; change the two together.
    /// </summary>
    public static string weapon = "Shield";

    public GameObject? PlayerTypePanel;
    public GameObject? HeadPanel;
    public GameObject? ClothPanel;
    public GameObject? WeaponPanel;

    /// <summary>
    /// In each lock array the position is the item number that the category's counter is compared
    /// with.
    /// </summary>
    public GameObject?[] Locked_PlayerTypeObjects = [];
    public GameObject?[] Locked_HeadObjects = [];
    public GameObject?[] Locked_ClothesObjects = [];
    public GameObject?[] Locked_WeaponsObjects = [];

    public GameObject? Player;
    public GameObject?[] HeadObjects = [];
    public GameObject?[] ClothesObjects = [];
    public GameObject?[] ClothesObjectswings = [];
    public GameObject?[] WeaponsObjects = [];

    public Texture?[] weaponsetting = [];
    public Image? imagesetting;
    public GameObject?[] UnlockedObjects_Images = [];
    public Canvas? MainCanvas;

    public Text? textlevel;
    public Text? textcoin;
    public Text? textscore;
    public LockedPartHint? lockedHint;
    public Image? Levelimage;
    public int lvl;

    public GameObject? onBoard;
    public Button? play;

    static readonly WaitForSeconds OneSecond = new(1f);
    static readonly WaitForSeconds HalfSecond = new(0.5f);

    protected override void Start()
    {
        FillLevelPanel();

        // The two children of the third child start hidden and appear one and two seconds later
        // through waitplaybutton. The count checks keep GetChild within range, there and here.
        var delayed = Transform.ChildCount > 2 ? Transform.GetChild(2) : null;
        if (delayed != null && delayed.ChildCount > 1)
        {
            delayed.GetChild(0).GameObject.SetActive(false);
            delayed.GetChild(1).GameObject.SetActive(false);
            StartRoutine(waitplaybutton(delayed));
        }

        if (MainCanvas != null) MainCanvas.Enabled = true;
        Player?.SetActive(true);

        // Until the onboarding has been closed once, play cannot be pressed; onBoardOff enables it
        // and writes this key.
        if (!Prefs.HasKey("OnBoardIn"))
        {
            if (play != null) play.Interactable = false;
            onBoard?.SetActive(true);
        }

        // Starts at -1, below level 0, because UnlockedObjects drops a level that is not above the
        // stored one. Starting at 0 would swallow an unlock at level 0.
        if (!Prefs.HasKey("UnlockedObjects")) Prefs.SetInt("UnlockedObjects", -1);
        // Has to come before the pending card is taken below, or it would hide the card just
        // shown.
        SetAll(UnlockedObjects_Images, false);

        foreach (var key in CounterKeys)
            if (!Prefs.HasKey(key)) Prefs.SetInt(key, 0);

        // The unlock just announced on the way here shows its card on this screen.
        if (ChangeGadgetsUnlock.Live is { } notice && notice.TakePendingCard(out int number, out int level))
            UnlockedObjects(number, level);

        // Locks go on first because RefreshLocks can only take them off.
        SetAll(Locked_PlayerTypeObjects, true);
        SetAll(Locked_HeadObjects, true);
        SetAll(Locked_ClothesObjects, true);
        SetAll(Locked_WeaponsObjects, true);
        RefreshLocks(Locked_PlayerTypeObjects, "PlayerTypeObjects");
        RefreshLocks(Locked_HeadObjects, "HeadObjects");
        RefreshLocks(Locked_ClothesObjects, "ClothesObjects");
        RefreshLocks(Locked_WeaponsObjects, "WeaponsObjects");

        SetAll(HeadObjects, false);
        SetAll(ClothesObjects, false);
        SetAll(ClothesObjectswings, false);
        SetAll(WeaponsObjects, false);
        // The static indexes survive scene loads, so this puts back the earlier choice. Body and
        // wings share ClothsCount.
        Show(HeadObjects, HeadCount);
        Show(ClothesObjects, ClothsCount);
        Show(ClothesObjectswings, ClothsCount);
        Show(WeaponsObjects, WeaponCount);
    }

    /// <summary>
    /// Start seeds these counters and Reset clears them, so a new category needs its key here too.
    /// </summary>
    static readonly string[] CounterKeys = ["PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects"];

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) SceneManager.LoadScene("MainMenu");
    }

    IEnumerator waitplaybutton(Transform delayed)
    {
        yield return OneSecond;
        delayed.GetChild(0).GameObject.SetActive(true);
        yield return OneSecond;
        delayed.GetChild(1).GameObject.SetActive(true);
    }

    /// <summary>
    /// The level label is set for any quest, the rest only when ByQuest has a row. Quest 4 gives
    /// "LVL4", coin "500", score "520" and a fill of 0.4.
    /// </summary>
    void FillLevelPanel()
    {
        lvl = Prefs.GetInt("Quest");
        if (textlevel != null) textlevel.Value = "LVL" + lvl;
        if (lvl < 0 || lvl >= LevelPanelRow.ByQuest.Length) return;
        var row = LevelPanelRow.ByQuest[lvl];
        if (textcoin != null) textcoin.Value = row.Coin;
        if (textscore != null) textscore.Value = row.Score;
        if (Levelimage != null) Levelimage.FillAmount = row.Fill;
    }

    // --- category panels ------------------------------------------------------------

    public void PlayerTypePanel_On() => ShowPanel(PlayerTypePanel, Locked_PlayerTypeObjects, "PlayerTypeObjects");
    public void HeadPanel_On() => ShowPanel(HeadPanel, Locked_HeadObjects, "HeadObjects");
    public void ClothsPanel_On() => ShowPanel(ClothPanel, Locked_ClothesObjects, "ClothesObjects");
    public void WeaponPanel_On() => ShowPanel(WeaponPanel, Locked_WeaponsObjects, "WeaponsObjects");

    public void AllPanels_Off()
    {
    }

    /// <summary>
    /// Comparing each panel with the chosen one switches the others off in the same pass, so no
    /// separate closing step is needed.
    /// </summary>
    void ShowPanel(GameObject? shown, GameObject?[] locks, string counterKey)
    {
        PlayerTypePanel?.SetActive(shown == PlayerTypePanel);
        HeadPanel?.SetActive(shown == HeadPanel);
        ClothPanel?.SetActive(shown == ClothPanel);
        WeaponPanel?.SetActive(shown == WeaponPanel);
        RefreshLocks(locks, counterKey);
    }

    // Overlays above the counter stay as they are: a counter only ever rises.
    static void RefreshLocks(GameObject?[] locks, string counterKey)
    {
        // The counter is the highest open item, not a number of items: 0 opens item 0, and 2 opens
        // items 0, 1 and 2. A counter past the end of the array stops at its length.
        int unlocked = Prefs.GetInt(counterKey);
        for (int i = 0; i <= unlocked && i < locks.Length; i++) locks[i]?.SetActive(false);
    }

    // --- choosing items ---------------------------------------------------------------

    public void Head_Change(int Number)
    {
        SetAll(HeadObjects, false);
        Show(HeadObjects, Number);
        HeadCount = Number;
    }

    /// <summary>
    /// Picture, model and name are range-checked separately, as their arrays may differ in length.
    /// Number 3 sets the name "Web".
    /// </summary>
    public void Weapon_Change(int Number)
    {
        if (imagesetting != null && Number >= 0 && Number < weaponsetting.Length) imagesetting.Texture = weaponsetting[Number];
        SetAll(WeaponsObjects, false);
        Show(WeaponsObjects, Number);
        if (Number >= 0 && Number < WeaponNames.Length) weapon = WeaponNames[Number];
        WeaponCount = Number;
    }

    public void Cloths_Change(int Number)
    {
        HideBodies();
        // With a type other than 0, suit 2 becomes index 5; with type 0 it stays 2.
        int index = PlayerTypeCount == 0 ? Number : Number + BodiesPerType;
        ShowBody(index);
        ClothsCount = index;
    }

    /// <summary>
    /// Keeps the same suit across a change of type: index 1 becomes 4 for type 1 and 1 again for
    /// type 0. The range tests make a repeated press harmless, as 4 stays 4.
    /// </summary>
    public void PlayerType_Change(int Number)
    {
        HideBodies();
        if (Number == 1)
        {
            if (ClothsCount < BodiesPerType) ClothsCount += BodiesPerType;
            ShowBody(ClothsCount);
        }
        else if (Number == 0)
        {
            if (ClothsCount >= BodiesPerType) ClothsCount -= BodiesPerType;
            ShowBody(ClothsCount);
        }
        PlayerTypeCount = Number;
    }

    void HideBodies()
    {
        SetAll(ClothesObjects, false);
        SetAll(ClothesObjectswings, false);
    }

    /// <summary>
    /// One index drives both arrays, so wings must be listed in the same order as bodies.
    /// </summary>
    void ShowBody(int index)
    {
        Show(ClothesObjects, index);
        Show(ClothesObjectswings, index);
    }

    // --- leaving ------------------------------------------------------------------------

    public void playlevel()
    {
        // The event name ends with the variant chosen in the showroom, for example "Player
        // Selected2".
        Analytics.CustomEvent("Player Selected" + gameplay.count);
        StartRoutine(delayPlay());
    }

    IEnumerator delayPlay()
    {
        yield return HalfSecond;
        Player?.SetActive(false);
        SceneManager.LoadScene("CrazyLevelScene");
        Time.TimeScale = 1f;
    }

    public void backbutton() => SceneManager.LoadScene("MainMenu");

    public void onBoardOff()
    {
        onBoard?.SetActive(false);
        if (play != null) play.Interactable = true;
        Prefs.SetInt("OnBoardIn", 1);
    }

    /// <summary>
    /// Clears stored progress only. Worn items are reset by ResetSelection, and the locks come back
    /// when Start next runs.
    /// </summary>
    public void Reset()
    {
        foreach (var key in CounterKeys) Prefs.SetInt(key, 0);
        Prefs.SetInt("UnlockedObjects", -1);
    }

    // The screen's own notice: an unlock not yet announced shows its picture.
    public void UnlockedObjects(int Number, int LevelNumber)
    {
        if (MainCanvas != null) MainCanvas.Enabled = true;
        Player?.SetActive(true);
        // Each level is announced once: with 3 stored, level 3 returns here, while level 4 is
        // stored and shows its card.
        if (Prefs.GetInt("UnlockedObjects") >= LevelNumber) return;
        Prefs.SetInt("UnlockedObjects", LevelNumber);
        if (Number >= 0 && Number < UnlockedObjects_Images.Length) UnlockedObjects_Images[Number]?.SetActive(true);
    }

    // --- helpers ------------------------------------------------------------------------

    static void SetAll(GameObject?[] list, bool active)
    {
        for (int i = 0; i < list.Length; i++) list[i]?.SetActive(active);
    }

    /// <summary>
    /// An index outside the list shows nothing, so callers need not check first.
    /// </summary>
    static void Show(GameObject?[] list, int index)
    {
        if (index >= 0 && index < list.Length) list[index]?.SetActive(true);
    }

    // A new run of the application starts from the first of everything.
    public static void ResetSelection()
    {
        PlayerTypeCount = HeadCount = ClothsCount = WeaponCount = 0;
        weapon = WeaponNames[0];
    }
}
