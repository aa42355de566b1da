/*
 * Builds the shared world for hero tests and exposes its main objects. The constructor installs
 * service doubles, defines tags and layers, stores the quest number, builds the scene and runs
 * three frames, so tests receive a started world. Tests then change it through Host or Place and
 * read components through the properties; disposing the fixture releases the doubles.
 */
using System.Numerics;
using Marrowind.Game;
using Marrowind.Game.Combat;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.Hero;

// A small world for the hero: a floor, a wall ahead, food, water and a quest trigger off to
// the sides, a game-manager object, the control canvas and one hero equipped as the world's
// builder does it. One frame is one fixed step.
public sealed class HeroFixture : IDisposable
{
    /// <summary>
    /// Seconds per frame, so 50 frames make one second of game time.
    /// </summary>
    public const float Step = 0.02f;

    /// <summary>
    /// A field initializer runs before the constructor body, so the doubles are in place before the
    /// host or any component exists.
    /// </summary>
    public readonly ServiceDoubles Services = ServiceDoubles.Install();
    public HeadlessHost Host { get; }
    public GameObject Hero { get; private set; } = null!;
    public GameObject GameManager { get; private set; } = null!;
    public GameObject Controls { get; private set; } = null!;

    public HeroFixture(int quest = 3, Action<HeroFixture>? extra = null)
    {
        Tags.Define(GameSetup.GameTags);
        Layers.Define(GameSetup.MinimapLayer, "Minimap");
        // Stored before the build so that components reading the quest number as they start see
        // the requested one.
        Services.PrefsStore.SetInt("Quest", quest);
        Host = new HeadlessHost(Step);
        // Tests that use fixed pointer positions or the minimap's rectangle depend on this size.
        Host.Engine.Input.ScreenSize = new Vector2(1280, 720);
        Host.Build(_ =>
        {
            // Its centre is half its height below zero, which puts the walking surface at y = 0.
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));
            Box("Wall", new Vector3(0f, 1.5f, 12f), new Vector3(20f, 3f, 0.5f));
            Box("Food", new Vector3(6f, 1f, 0f), new Vector3(1.5f, 2f, 1.5f), trigger: true).GameObject.Tag = "Food";
            Box("WaterCollide", new Vector3(-8f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
            Box("Goal", new Vector3(0f, 1f, -8f), new Vector3(2f, 2f, 2f), trigger: true).GameObject.Tag = "Trigger";
            GameManager = new GameObject("GameManager");
            Hero = new GameObject("Hero");
            HeroRig.Equip(Hero, 0, GameManager);
            Controls = new GameObject("Controlcanvas");
            ControlsRig.Attach(Controls, GameManager);
            // Runs last in the build: callers can reach Hero, GameManager and Controls, and
            // whatever they add exists before the first frame.
            extra?.Invoke(this);
        });
        Host.Step(3);
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public PlayerInputControllerC Controller => Hero.GetComponent<PlayerInputControllerC>()!;
    public CharacterMotor Motor => Hero.GetComponent<CharacterMotor>()!;
    public StatusC Status => Hero.GetComponent<StatusC>()!;
    /// <summary>
    /// Passing true includes inactive objects, so the stick is still found after a test hides it.
    /// </summary>
    public TouchJoystick Joystick => Controls.GetComponentInChildren<TouchJoystick>(true)!;
    public TouchControls Rig => Controls.GetComponentInChildren<TouchControls>(true)!;
    public Marrowind.Platform.Animation.Animator ModelAnimator => Controller.mainModel!.GetComponent<Marrowind.Platform.Animation.Animator>()!;

    // Moves the hero's feet to a place on the floor (a teleport).
    public void Place(Vector3 feet)
    {
        Hero.Transform.Position = feet;
        // Two frames let trigger contacts at the new place be noticed and handled before the
        // caller asserts.
        Host.Step(2);
    }

    public void Dispose() => Services.Dispose();
}
