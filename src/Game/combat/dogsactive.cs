using System.Collections;
using Marrowind.Game.Kit.Models.Heroes;
using Marrowind.Game.Quests;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Combat;

// The register of the walking hero: the active hero, its model, its move joystick and a
// camera object. When the world starts it dresses the hero in the parts chosen on the
// customisation screen.
public class dogsactive : Component
{
    const float HideDelay = 0.5f;
    static readonly WaitForSeconds HideWait = new(HideDelay);

    public GameObject? germanshepherds;
    public GameObject? MainModel;
    public List<GameObject?> models = new();
    public List<GameObject?> wingsmodels = new();
    public GameObject? joysticks;
    public GameObject? cams;
    public bool completed;
    public List<GameObject?> HeadObjects = new();
    public List<GameObject?> Weapons = new();

    protected override void Start()
    {
        Time.TimeScale = 1f;
        for (int i = 0; i < models.Count; i++)
        {
            models[i]?.SetActive(false);
            wingsmodels[i]?.SetActive(false);
        }
        foreach (var head in HeadObjects) head?.SetActive(false);
        foreach (var weapon in Weapons) weapon?.SetActive(false);
        Show(HeadObjects, WorldLinks.HeadCount);
        Show(Weapons, WorldLinks.WeaponCount);
        Show(models, WorldLinks.ClothsCount);
        Show(wingsmodels, WorldLinks.ClothsCount);
        // A kit hero also fits its arms, legs and tail to the body shown.
        MainModel?.GetComponent<HeroDresser>()?.Dress(WorldLinks.ClothsCount, WorldLinks.HeadCount, WorldLinks.WeaponCount);
        // The model goes to the hero's attack, controller and animator driver once those
        // components carry a model field.
    }

    static void Show(List<GameObject?> list, int index)
    {
        if (index >= 0 && index < list.Count) list[index]?.SetActive(true);
    }

    public GameObject? getActivePlayer() => germanshepherds;

    public GameObject? getActiveModel() => MainModel;

    public GameObject? getActiveJoystick() => joysticks;

    public GameObject? getActiveCamera() => cams;

    public void HaltJoystick() => WorldLinks.SetJoystickSpeed(joysticks, 0f, 0f);

    public void FreeJoystick() => WorldLinks.SetJoystickSpeed(joysticks, 80f, 12f);

    // An enable cancels a hide still waiting: closing a panel within half a second of
    // opening it used to let the late hide win and leave the hero without its joystick.
    public void enableComponents()
    {
        StopRoutine(_hiding);
        _hiding = null;
        joysticks?.SetActive(true);
    }

    public void disableComponents()
    {
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideJoystick());
    }

    Routine? _hiding;

    IEnumerator HideJoystick()
    {
        yield return HideWait;
        _hiding = null;
        joysticks?.SetActive(false);
        var animator = MainModel?.GetComponent<Animator>();
        if (animator != null && animator.Controller != null) animator.SetBool("run", false);
    }
}
