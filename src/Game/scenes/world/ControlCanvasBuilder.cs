using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Game.Quests;
using static Marrowind.Game.Scenes.World.WorldUi;

namespace Marrowind.Game.Scenes.World;

// The control canvas. The director switches children by index, so the order below is
// part of the world: 13 is the countdown, 18 the take-off button (no flying in the two
// races on foot), 20 the sprint button (shown for those races instead), and 21 and 22
// the car buttons (no cars in the jungle). The on-screen controls bind the rest.
internal static class ControlCanvasBuilder
{
    public const int Rope = 0, Brake = 1, Land = 2, Aim = 3, Hit = 4, Eat = 5, Jump = 6, Furious = 7;
    public const int WeaponSwitch = 8, SpeedDown = 9, Sleep = 10, CallMate = 11, Minimap = 12, Countdown = 13;
    public const int ZoomIn = 14, ZoomOut = 15, FlyingFire = 16, Special = 17, TakeOff = 18, FlightAim = 19;
    public const int Sprint = 20, Drive = 21, LeaveVehicle = 22;

    public static void Build(WorldParts parts, QuestManager qm, Transform hud)
    {
        var screen = parts.Screen;
        var canvas = Canvas("Controlcanvas", 0, hud);
        var t = canvas.Transform;
        screen.Controlcanvas = canvas.GameObject;
        var tr = parts.GameManager.GetComponent<Tranformation>()!;
        var rope = parts.Hero.GetComponent<ropegenerator>();

        // The take-off and vehicle row sits below the round map, clear of its ring: walk takes
        // the fly button's place in the air, leave the drive button's at the wheel.
        Add(t, Rope, "RopeButton", "rope", BottomRight, new(-372f, 36f), 104f, rope != null ? rope.MoveRope : null, shown: true);
        Add(t, Brake, "BrakeButton", "brake", BottomRight, new(-250f, 36f), 110f, tr.brake, shown: false);
        Add(t, Land, "WalkButton", "walk", BottomRight, new(-285f, 310f), 100f, tr.walkSetting, shown: false);
        Add(t, Aim, "Aim", "crosshair", Centre, Vector2.Zero, 110f, null, shown: false).RaycastTarget = false;
        Add(t, Hit, "HitButton", "attack", BottomRight, new(-40f, 40f), 180f, qm.Hit, shown: true);
        EatButton(screen, t, qm);
        Add(t, Jump, "JumpButton", "jump", BottomRight, new(-244f, 30f), 124f, qm.Jump, shown: true);
        Add(t, Furious, "FuriousButton", "claws", BottomRight, new(-214f, 176f), 104f, qm.startFuriousAttack, shown: true);
        Add(t, WeaponSwitch, "WeaponSwitchButton", "next", BottomRight, new(-40f, 256f), 104f, tr.weaponSwitch, shown: false);
        Add(t, SpeedDown, "SpeedDownButton", "speed", BottomRight, new(-372f, 160f), 104f, qm.speeddown, shown: false);
        Add(t, Sleep, "SleepButton", "home", BottomRight, new(-500f, 36f), 104f, null, shown: false);
        Add(t, CallMate, "CallMateButton", "more", BottomRight, new(-500f, 150f), 104f, null, shown: false);
        Add(t, Minimap, "MinimapFrame", "minimap_frame", TopRight, new(-24f, -130f), 210f, null, shown: false).RaycastTarget = false;
        CountdownDisplay(screen, t);
        Add(t, ZoomIn, "MinimapZoomIn", "minimap_plus", TopRight, new(-20f, -300f), 56f, null, shown: false);
        Add(t, ZoomOut, "MinimapZoomOut", "minimap_minus", TopRight, new(-84f, -300f), 56f, null, shown: false);
        var fire = Add(t, FlyingFire, "FireButton", "attack", BottomRight, new(-40f, 40f), 170f, null, shown: false);
        // Fires for as long as it is held; the weapon keeps its own pace.
        fire.GameObject.AddComponent<HoldButtonScript>().OnHold.AddListener(() =>
            tr.FlyingHero?.GetComponent<FlightSystem>()?.WeaponControl?.LaunchWeapon());
        WeaponButton(parts, Add(t, Special, "SpecialButton", "shield", BottomRight, new(-52f, 236f), 120f, null, shown: true));
        Add(t, TakeOff, "FlyButton", "fly", BottomRight, new(-285f, 310f), 100f, tr.flySetting, shown: true);
        // Small and faint: the hero flies just below it and must not hide behind it.
        var flightAim = Add(t, FlightAim, "FlightAim", "crosshair", Centre, new(0f, 24f), 56f, null, shown: false);
        flightAim.RaycastTarget = false;
        flightAim.Color = new Vector4(1f, 1f, 1f, 0.6f);
        Add(t, Sprint, "SprintButton", "speed", BottomRight, new(-372f, 160f), 118f, qm.speedup, shown: false);
        var drive = Add(t, Drive, "DriveButton", "drive", BottomRight, new(-175f, 310f), 100f, null, shown: true);
        Add(t, LeaveVehicle, "LeaveVehicleButton", "leave", BottomRight, new(-175f, 310f), 100f, null, shown: false);
        screen.Drive = drive.GameObject;
        Groups(screen, t);
    }

    // The walking controls and the flying ones, each shown and hidden as one by the
    // walk-fly switcher. The rig of touch zones joins the walking set once it is built.
    static void Groups(WorldScreen screen, Transform canvas)
    {
        var walking = new GameObject("MainControl").AddComponent<ControlGroup>();
        // The drive button is not one of them: it shows only by a car, which a landing is not.
        foreach (int i in new[] { Hit, Eat, Jump, Furious, Special, SpeedDown, Sleep, CallMate, Sprint })
            walking.members.Add(canvas.GetChild(i).GameObject);
        var flying = new GameObject("FlyingControls").AddComponent<ControlGroup>();
        flying.restore = false;
        foreach (int i in new[] { Brake, WeaponSwitch, FlyingFire, FlightAim })
            flying.members.Add(canvas.GetChild(i).GameObject);
        screen.MainControl = walking.GameObject;
        screen.FlyingControls = flying.GameObject;
    }

    static Image Add(Transform parent, int index, string name, string picture, Vector2 anchor, Vector2 offset, float size, Action? onClick, bool shown)
    {
        if (parent.ChildCount != index) throw new InvalidOperationException($"Control canvas child {name} would land at {parent.ChildCount}, not {index}.");
        var button = PictureButton(parent, name, picture, anchor, offset, new Vector2(size), onClick);
        button.GameObject.SetActive(shown);
        return (Image)button.TargetGraphic!;
    }

    // The weapon button fires the chosen power; its picture empties and refills with the
    // hammer's and the shield's refill.
    static void WeaponButton(WorldParts parts, Image button)
    {
        button.FillMethod = FillMethod.Vertical;
        button.GameObject.AddComponent<Combat.WeaponButton>().gameManager = parts.GameManager;
        foreach (var hero in parts.Heroes)
        {
            if (hero?.GetComponent<Combat.ThorPower>() is { } thor) thor.fillimage = button.GameObject;
            if (hero?.GetComponent<Combat.SheildThrowPower>() is { } shield) shield.fillimage = button.GameObject;
        }
    }

    static void EatButton(WorldScreen screen, Transform parent, QuestManager qm)
    {
        var eat = Add(parent, Eat, "EatButton", "eat", BottomRight, new(-372f, 290f), 110f, () => qm.Eatbar(), shown: false);
        var back = Image(eat.Transform, "EatBarBack", "bar_back", Bottom, new Vector2(0f, -22f), new Vector2(120f, 18f));
        var bar = Fill("EatBar", back.Transform).GameObject.AddComponent<Image>();
        bar.UiRect.SizeDelta = new Vector2(-6f, -6f);
        bar.Texture = Picture("bar_fill");
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        screen.Eat = eat.GameObject;
        screen.EatBar = bar;
    }

    // "TIME" on the left; the pill with the seconds hangs off it, so hiding the label
    // takes the whole display away.
    static void CountdownDisplay(WorldScreen screen, Transform parent)
    {
        if (parent.ChildCount != Countdown) throw new InvalidOperationException("Countdown must be child 13.");
        // Below the quest title, which hangs below the banner's room.
        var node = Node("Countdown", parent, Top, new Vector2(0f, -TopBannerZone - 88f), new Vector2(260f, 70f));
        var label = Label(node.Transform, "TimerLabel", "TIME", Left, new Vector2(0f, 0f), new Vector2(90f, 60f), 28f, TextAlign.MiddleRight, Gold);
        var pill = Image(label.Transform, "TimerPill", "bar_back", Right, new Vector2(150f, 0f), new Vector2(140f, 60f));
        var number = Label(pill.Transform, "TimerText", "", Centre, new Vector2(0f, 2f), new Vector2(130f, 54f), 44f);
        screen.TimerLabel = label;
        screen.TimerText = number;
        node.GameObject.SetActive(false);
    }
}
