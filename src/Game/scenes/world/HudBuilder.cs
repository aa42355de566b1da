using System.Numerics;
using Marrowind.Game.Quests;
using static Marrowind.Game.Scenes.World.WorldUi;

namespace Marrowind.Game.Scenes.World;

// The in-game display: health, pause and info buttons, the quest title, the target list,
// the move joystick, and the control canvas inside it.
internal static class HudBuilder
{
    // Every target name of the campaign gets an icon; the director shows those of its quest.
    static readonly (string Name, string Picture, string Caption)[] Icons =
    {
        ("Deer", "target_deer", "Deer"), ("Boar", "target_boar", "Boar"), ("Cat", "target_rescue", "Rescue"),
        ("Thug", "target_thug", "Thugs"), ("GangBoss", "target_boss", "Boss"), ("Guard", "target_guard", "Guards"),
        ("PoliceJeep", "target_jeep", "Jeep"), ("Gunner", "target_gunner", "Gunners"), ("Meat", "target_meat", "Meat"),
        ("Kingpin", "target_kingpin", "Kingpin"),
    };

    public static void Build(WorldParts parts, QuestManager qm)
    {
        var screen = parts.Screen;
        var hud = Canvas("Canvas", 0);
        screen.Hud = hud;
        var root = hud.Transform;

        // The top strip hangs below the banner's room.
        float top = -TopBannerZone - 8f;

        // Health, top left.
        var health = Image(root, "Health", "bar_back", TopLeft, new Vector2(24f, top - 6f), new Vector2(330f, 42f));
        var fill = Fill("HealthFill", health.Transform).GameObject.AddComponent<Image>();
        fill.UiRect.SizeDelta = new Vector2(-10f, -12f);
        fill.Texture = Picture("bar_fill");
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        health.GameObject.AddComponent<HealthGauge>().fill = fill;
        Label(health.Transform, "HealthText", "HEALTH", Centre, new Vector2(0f, 1f), new Vector2(300f, 34f), 20f);
        screen.Health = health.GameObject;
        var power = Bar(health.Transform, "Power", new Vector2(340f, -4f), new Vector4(1f, 0.8f, 0.25f, 1f));
        var stamina = Bar(health.Transform, "Stamina", new Vector2(340f, -24f), new Vector4(0.35f, 0.85f, 1f, 1f));
        foreach (var hero in parts.Heroes)
            if (hero?.GetComponent<Combat.NewHealthBarC>() is { } bars) (bars.power, bars.stamina) = (power, stamina);

        // Quest title, top centre.
        var title = Image(root, "QuestTitle", "button_orange", Top, new Vector2(0f, top), new Vector2(250f, 70f));
        var titleText = Label(title.Transform, "Title", "QUEST", Centre, new Vector2(0f, 3f), new Vector2(220f, 50f), 30f);
        title.GameObject.AddComponent<QuestTitle>().text = titleText;

        // Info and pause beside the title: the top-right corner below the banner is the
        // minimap's, which grows with the window's width.
        screen.InfoButton = PictureButton(root, "InfoButton", "info", Top, new Vector2(191f, top), new Vector2(92f, 92f), qm.OpenInfoPanel).GameObject;
        screen.PauseButton = PictureButton(root, "PauseButton", "pause", Top, new Vector2(295f, top), new Vector2(92f, 92f), qm.PauseMenu).GameObject;

        TargetList(screen, root, top - 58f);
        Joystick(screen, root);
        BitePicture(parts, root);
        EnemyHealth(parts, root);
        ControlCanvasBuilder.Build(parts, qm, root);
    }

    // The panel behind the target icons; the director stacks the quest's icons down it from
    // its centre line, so it is tall and drawn at a smaller scale.
    static void TargetList(WorldScreen screen, Transform root, float top)
    {
        var panel = Image(root, "TargetPanel", "panel", TopLeft, new Vector2(24f, top), new Vector2(230f, 480f), new Vector4(1f, 1f, 1f, 0.85f));
        // Small enough to end above the joystick now that it starts below the banner.
        panel.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        Label(panel.Transform, "TargetsTitle", "TARGETS", Top, new Vector2(0f, -14f), new Vector2(200f, 40f), 30f, TextAlign.MiddleCenter, Gold);
        screen.TargetPanel = panel;
        foreach (var (name, picture, caption) in Icons)
        {
            var icon = Node(name, panel.Transform, Centre, Vector2.Zero, new Vector2(200f, 82f));
            // The count comes first: it is the text the director writes.
            Label(icon.Transform, "Count", "0", Right, new Vector2(-14f, 6f), new Vector2(80f, 64f), 48f, TextAlign.MiddleRight, Cream);
            Image(icon.Transform, "Picture", picture, Left, new Vector2(6f, 0f), new Vector2(76f, 76f));
            Label(icon.Transform, "Caption", caption, Left, new Vector2(84f, -24f), new Vector2(110f, 30f), 20f, TextAlign.MiddleLeft, Gold);
            icon.GameObject.SetActive(false);
            screen.TargetIcons.Add(icon.GameObject);
        }
    }

    // A thin bar beside the health bar, its fill set by the hero's bars.
    static Image Bar(Transform health, string name, Vector2 at, Vector4 colour)
    {
        var back = Image(health, name, "bar_back", TopLeft, at, new Vector2(170f, 18f));
        var fill = Fill(name + "Fill", back.Transform).GameObject.AddComponent<Image>();
        fill.UiRect.SizeDelta = new Vector2(-6f, -6f);
        fill.Texture = Picture("bar_fill");
        fill.Color = colour;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    // Flashes over the middle of the screen when the furious attack's bites land.
    static void BitePicture(WorldParts parts, Transform root)
    {
        var bite = Image(root, "BiteImage", "bite", Centre, Vector2.Zero, new Vector2(380f, 380f));
        bite.RaycastTarget = false;
        bite.GameObject.SetActive(false);
        foreach (var hero in parts.Heroes)
            if (hero?.GetComponent<Combat.FuriousAttack>() is { } furious) furious.biteImage = bite;
    }

    // The struck enemy's name and health, top centre under the quest title, for a few
    // seconds after each of the hero's hits.
    static void EnemyHealth(WorldParts parts, Transform root)
    {
        var back = Image(root, "EnemyHealth", "bar_back", Top, new Vector2(0f, -100f), new Vector2(300f, 34f));
        var fill = Fill("EnemyHealthFill", back.Transform).GameObject.AddComponent<Image>();
        fill.UiRect.SizeDelta = new Vector2(-8f, -10f);
        fill.Texture = Picture("bar_fill");
        fill.Color = new Vector4(0.9f, 0.25f, 0.2f, 1f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var name = Label(back.Transform, "EnemyName", "", Centre, new Vector2(0f, 1f), new Vector2(280f, 30f), 18f);
        back.GameObject.SetActive(false);
        foreach (var hero in parts.Heroes)
            if (hero?.GetComponent<Combat.ShowEnemyHealth>() is { } display)
                (display.healthCanvas, display.barFiller, display.nameText) = (back.GameObject, fill, name);
    }

    static void Joystick(WorldScreen screen, Transform root)
    {
        var stick = Image(root, "Move_Turn_Joystick1", "joystick_base", BottomLeft, new Vector2(50f, 40f), new Vector2(250f, 250f));
        stick.RaycastTarget = true;
        Image(stick.Transform, "Knob", "joystick_knob", Centre, Vector2.Zero, new Vector2(110f, 110f));
        screen.Joystick = stick.GameObject;
    }
}
