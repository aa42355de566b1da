using Marrowind.Platform.Kits;

namespace Marrowind.Game.Player;

// Hooks the joystick to the hero in play once the world has started: the hero slots may
// be equipped before or after the controls.
public class ControlsLink : Component
{
    public TouchJoystick? joystick;
    public TouchControls? rig;
    public GameObject? gameManager;

    public void Connect(TouchJoystick j, TouchControls r, GameObject gm)
    {
        joystick = j;
        rig = r;
        gameManager = gm;
    }

    protected override void Start()
    {
        var furious = rig?.Zone(ControlsRig.FuriousZone);
        furious?.OnPressed.AddListener(() => QuestLink.StartFuriousAttack(QuestLink.Director(gameManager)));
        if (joystick == null) return;
        var hero = ActiveHero();
        if (hero == null) return;
        // The director's eat button also makes the hero eat what it stands by.
        var eat = ControlsRig.Find(GameObject, "EatButton")?.GetComponent<Button>();
        var controller = hero.GetComponent<PlayerInputControllerC>();
        if (eat != null && controller != null) eat.OnClick.AddListener(controller.Eat);
        joystick.directTarget = hero.Transform;
        joystick.motor = hero.GetComponent<CharacterMotor>();
    }

    GameObject? ActiveHero()
    {
        var director = QuestLink.Director(gameManager);
        var hero = QuestLink.ActiveHero(director, HeroIndex.Current) ?? QuestLink.RegistryHero(QuestLink.Registry(gameManager));
        if (hero != null) return hero;
        foreach (var c in GameObject.FindObjectsOfType<PlayerInputControllerC>())
            if (c.GetComponent<Manager>()?.gameManager == gameManager || gameManager == null) return c.GameObject;
        return GameObject.FindWithTag("Player");
    }
}
