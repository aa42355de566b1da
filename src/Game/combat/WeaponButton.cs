using Marrowind.Game.Player;

namespace Marrowind.Game.Combat;

// The control canvas's weapon button: fires the chosen power of the hero in play, in every
// quest (the touch rig's weapon zone only exists in some), and shows the weapon's picture.
// Claws and the sword have no power, so the button goes away for them.
public class WeaponButton : Component
{
    public GameObject? gameManager;

    Image? _image;
    bool _dressed;

    protected override void Start()
    {
        _image = GetComponent<Image>();
        GetComponent<Button>()?.OnClick.AddListener(Fire);
    }

    // After the loadout has equipped the weapon when the world started.
    protected override void Update()
    {
        if (_dressed) return;
        _dressed = true;
        var abilities = gameManager?.GetComponent<PlayerAbilities>();
        if (abilities == null) return;
        int picture = abilities.selectedWeapon switch
        {
            WeaponKind.Hammer => 0,
            WeaponKind.Shield => 1,
            WeaponKind.Web => 2,
            _ => -1,
        };
        if (picture < 0)
        {
            GameObject.SetActive(false);
            return;
        }
        if (_image != null && picture < abilities.weaponImages.Count && abilities.weaponImages[picture] is { } tex) _image.Texture = tex;
    }

    public void Fire()
    {
        var hero = QuestLink.ActiveHero(QuestLink.Director(gameManager), HeroIndex.Current);
        if (hero == null) return;
        if (hero.GetComponent<ThorPower>() is { Enabled: true } thor) thor.Fire();
        if (hero.GetComponent<SheildThrowPower>() is { Enabled: true } shield) shield.Fire();
        if (hero.GetComponent<SpiderPower>() is { Enabled: true } web) web.Fire();
    }
}
