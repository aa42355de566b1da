using Marrowind.Game.Combat;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Quests;

// Switches the controls for each tutorial page, so the player can only try the one
// control the page teaches.
public class Level1Script : Component
{
    public GameObject? gm;

    const int MovePage = 1, AttackPage = 2, SpecialPage = 3, JumpPage = 4;
    // The brake, eat and call-mate buttons have nothing to do on the rope page.
    static readonly int[] RopePageHidden = { 1, 5, 11 };

    QuestManager? Director => gm?.GetComponent<QuestManager>();
    Tutorials? Pages => gm?.GetComponent<Tutorials>();

    // The director's start may show page 0 before or after this starts.
    protected override void Start()
    {
        if (Pages?.progress == MovePage) HideControls();
    }

    public static Level1Script? Find(QuestManager? qm)
    {
        var group = qm?.zone1enemies;
        if (group == null || group.Transform.ChildCount == 0) return null;
        return group.Transform.GetChild(0).GameObject.GetComponent<Level1Script>();
    }

    public void levelone()
    {
        var qm = Director;
        var pages = Pages;
        if (qm == null || pages == null) return;
        switch (pages.progress)
        {
            case MovePage:
                HideControls();
                break;
            case AttackPage:
                SetJoystick(qm, false, false);
                StopRunning();
                qm.CFPP?.SetActive(true);
                Zones(qm, 0);
                break;
            case SpecialPage:
                Zones(qm, 1);
                break;
            case JumpPage:
                Zones(qm, 3);
                break;
            case Tutorials.RopeAimPage:
                Zones(qm, -1);
                if (qm.Controlcanvas != null)
                {
                    qm.Controlcanvas.SetActive(true);
                    foreach (int child in RopePageHidden) Child(qm.Controlcanvas, child)?.SetActive(false);
                }
                LetTouchesThrough(pages, 4);
                break;
            case Tutorials.RopeSwingPage:
                LetTouchesThrough(pages, 5);
                SetJoystick(qm, true, true);
                qm.CFPP?.SetActive(false);
                break;
            default:
                qm.Controlcanvas?.SetActive(false);
                SetJoystick(qm, false, false);
                StopRunning();
                break;
        }
    }

    void HideControls()
    {
        Director?.CFPP?.SetActive(false);
        Director?.Controlcanvas?.SetActive(false);
    }

    // Shows only the touch zone `shown` of the first four (none for -1).
    static void Zones(QuestManager qm, int shown)
    {
        var rig = qm.CFPP?.GetComponent<TouchControls>() ?? qm.CFPP?.GetComponentInChildren<TouchControls>(true);
        if (rig == null) return;
        for (int i = 0; i < 4; i++) rig.SetDisableGui(i, i != shown);
    }

    static void LetTouchesThrough(Tutorials pages, int page)
    {
        var panel = pages.tutorialPanel;
        if (panel == null) return;
        var image = panel.GetComponent<Image>();
        if (image != null) image.RaycastTarget = false;
        var pageImage = Child(panel, page)?.GetComponent<Image>();
        if (pageImage != null) pageImage.RaycastTarget = false;
    }

    void StopRunning()
    {
        var model = gm?.GetComponent<dogsactive>()?.MainModel;
        var animator = model?.GetComponent<Animator>() ?? model?.GetComponentInChildren<Animator>();
        animator?.SetBool("run", false);
    }

    // The pages took the stick's enable, the control canvas and the pause button away,
    // and the quest's start brings none of them back: without this the hero could not
    // walk, jump or pause in quest 0.
    public static void HandBack(QuestManager? qm)
    {
        if (qm == null) return;
        SetJoystick(qm, qm.Joystick != null && qm.Joystick.ActiveSelf, true);
        qm.Controlcanvas?.SetActive(true);
        qm.pausebutton?.SetActive(true);
    }

    public static void SetJoystick(QuestManager? qm, bool shown, bool enabled)
    {
        var stick = qm?.Joystick;
        if (stick == null) return;
        stick.SetActive(shown);
        var joystick = stick.GetComponent<TouchJoystick>() ?? stick.GetComponentInChildren<TouchJoystick>(true);
        if (joystick != null) joystick.enable = enabled;
    }

    static GameObject? Child(GameObject parent, int index) =>
        index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject : null;
}
