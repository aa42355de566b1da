/*
 * Start finds the control rig, the hero and its model, then hands the chosen weapon's name to
 * Equip. Equip shows the weapon model, enables the matching power component on the hero and sets
 * up the weapon's touch zone. It never switches a model or power off, so an earlier choice stays
 * on after a second call.
 */
using Marrowind.Game.Combat;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Player;

// Equips the hero once when the world starts: the chosen weapon's model, its super power
// and the weapon button's picture. The first quest always plays with the shield.
public class PlayerAbilities : Component
{
    public const int WeaponZone = 1;

    public WeaponKind selectedWeapon;
    public List<GameObject?> playerItems = new();
    public List<Texture?> weaponImages = new();
    public GameObject? CFPP;
    public GameObject? abilityBtn;
    public GameObject? player;
    public GameObject? model;

    protected override void Awake()
    {
        // The component works on its own copies, so later changes to the lists assigned before
        // Awake don't reach it.
        playerItems = new List<GameObject?>(playerItems);
        weaponImages = new List<Texture?>(weaponImages);
    }

    protected override void Start()
    {
        var director = QuestLink.Director(GameObject);
        CFPP = QuestLink.Rig(director) ?? CFPP;
        var registry = QuestLink.Registry(GameObject);
        // The registry's hero wins, then the assigned one, then the tagged one. This must come
        // before the model, whose last fallback reads the hero found here.
        player = QuestLink.RegistryHero(registry) ?? player ?? GameObject.FindWithTag("Player");
        model = QuestLink.RegistryModel(registry) ?? model ?? player?.GetComponent<AttackTriggerC>()?.mainModel;
        SetSelectedWeapon();
    }

    /// <summary>
    /// Gives null for an index outside the list, an empty slot or an item without a holder, so
    /// callers use null-conditional access.
    /// </summary>
    public ItemManager? HolderAt(int index) =>
        index >= 0 && index < playerItems.Count ? playerItems[index]?.GetComponent<ItemManager>() : null;

    public void SetSelectedWeapon() => Equip(QuestLink.ChosenWeapon);

    public void Equip(string weapon)
    {
        // The override sits here rather than in SetSelectedWeapon, so it also holds for direct
        // calls to Equip.
        if (Prefs.GetInt("Quest") == 0) weapon = "Shield";
        var holder = HolderAt(0);
        var zone = CFPP?.GetComponent<TouchControls>()?.Zone(WeaponZone);
        int picture;
        switch (weapon)
        {
            case "Hammer":
                selectedWeapon = WeaponKind.Hammer;
                holder?.hammer?.SetActive(true);
                var thor = player?.GetComponent<ThorPower>();
                if (thor != null)
                {
                    thor.Enabled = true;
                    thor.anim = PowerModel.Animator(model);
                }
                picture = 0;
                break;
            case "Shield":
                selectedWeapon = WeaponKind.Shield;
                holder?.shield?.SetActive(true);
                var shield = player?.GetComponent<SheildThrowPower>();
                if (shield != null) shield.Enabled = true;
                picture = 1;
                break;
            case "Claws":
                selectedWeapon = WeaponKind.Claws;
                HolderAt(HeroIndex.Current)?.claws?.SetActive(true);
                // Claws hide the weapon button and return early, skipping the picture and key set
                // below.
                if (zone != null) zone.disableGui = true;
                return;
            case "Web":
                selectedWeapon = WeaponKind.Web;
                holder?.web?.SetActive(true);
                var spider = player?.GetComponent<SpiderPower>();
                if (spider != null)
                {
                    spider.Enabled = true;
                    spider.anim = PowerModel.Animator(model);
                }
                picture = 2;
                break;
            case "Sword":
                selectedWeapon = WeaponKind.Sword;
                holder?.sword?.SetActive(true);
                // The sword shows the button with whatever pictures and key it already has.
                if (zone != null) zone.disableGui = false;
                return;
            default:
                selectedWeapon = WeaponKind.Hammer;
                holder?.hammer?.SetActive(true);
                return;
        }
        if (zone == null) return;
        // A short list gives no picture instead of failing: with two images, Web's index 2 yields
        // null.
        var tex = picture < weaponImages.Count ? weaponImages[picture] : null;
        zone.SetTextures(tex, tex);
        zone.disableGui = false;
        zone.key = selectedWeapon == WeaponKind.Hammer ? Key.H : Key.J;
        // The zone's key is set first because the hint is given that value to show.
        zone.keyLabel?.GetComponent<KeyHint>()?.Show(zone.key);
    }
}
