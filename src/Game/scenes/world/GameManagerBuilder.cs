/*
 * Creates the quest manager's object and later connects it to the finished world. Create comes
 * first, because panel builders such as FailurePanels bind their buttons to the QuestManager it
 * returns. The builders leave their results in WorldParts and its Screen, and Wire then copies
 * those into the quest manager and its companion components. Wire therefore has to run after
 * everything it reads has been built, and it only connects things, apart from the look pad and the
 * driving rig, whose builders it calls itself.
 */
using System.Numerics;
using Marrowind.Game.Ads;
using Marrowind.Game.Combat;
using Marrowind.Game.Flow;
using Marrowind.Game.Kit.Models.Heroes;
using Marrowind.Game.Player;
using Marrowind.Game.Quests;
using Marrowind.Game.Story;

namespace Marrowind.Game.Scenes.World;

// The game-manager object: the quest director and its companions, and their wiring to
// everything the other builders made.
internal static class GameManagerBuilder
{
    public static QuestManager Create(WorldParts parts)
    {
        var gm = new GameObject("GameManager");
        // Stored at once, since Wire finds the companions through parts.GameManager.
        parts.GameManager = gm;
        var source = gm.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // A spatial blend of zero plays the sound flat, equally loud wherever the listener stands.
        source.SpatialBlend = 0f;
        gm.AddComponent<Quests.Quests>().allQuests = QuestCatalogue.Load();
        gm.AddComponent<CLProgress>();
        gm.AddComponent<Tutorials>();
        gm.AddComponent<PointsAndDestinations>();
        gm.AddComponent<CollectionQuest>();
        gm.AddComponent<Tranformation>();
        gm.AddComponent<PlayerTriggerEvents>();
        gm.AddComponent<dogsactive>();
        gm.AddComponent<watchvideo>();
        FlashScreen(gm);
        // Added last, when the quest list is already loaded and the companions are on the object.
        return gm.AddComponent<QuestManager>();
    }

    /// <summary>
    /// Most lookups here end in a null-forgiving mark, which checks nothing at run time: if such a
    /// component or child is missing, the next use of it throws. Where a question mark is used
    /// instead, the part may be absent.
    /// </summary>
    public static void Wire(WorldParts parts, QuestManager qm)
    {
        var gm = parts.GameManager;
        var screen = parts.Screen;

        qm.jungle = parts.Jungle;
        qm.city = parts.City;
        // The order of Groups is fixed: index n holds the enemies of zone n + 1, so Groups[3] goes
        // to zone4enemies, and index 10 holds the free quest's. Fewer than eleven groups would
        // throw here.
        qm.zone1enemies = parts.Groups[0];
        qm.zone2enemies = parts.Groups[1];
        qm.zone3enemies = parts.Groups[2];
        qm.zone4enemies = parts.Groups[3];
        qm.zone5enemies = parts.Groups[4];
        qm.zone6enemies = parts.Groups[5];
        qm.zone7enemies = parts.Groups[6];
        qm.zone8enemies = parts.Groups[7];
        qm.zone9enemies = parts.Groups[8];
        qm.zone10enemies = parts.Groups[9];
        qm.freeQuestenemies = parts.Groups[10];
        qm.randomObjects = parts.RandomObjects;
        qm.mate = parts.Mate;
        qm.childHorse1 = parts.ChildHorse1;
        qm.childHorse2 = parts.ChildHorse2;
        qm.TargetPoint = parts.TargetPoint;
        qm.successTargetPoint = parts.SuccessTargetPoint;
        qm.points = parts.Points;
        qm.zonePositions = parts.Starts;
        // Both fields take the same hero list, and the home pop-up gets it too. Slots may be
        // empty, which is why the loops below test each hero for null.
        qm.players = parts.Heroes;
        qm.playerList = parts.Heroes;
        qm.player = parts.Hero;
        qm.arrow = parts.Arrows;
        qm.CutSceneCam = parts.CutSceneCam;

        qm.Controlcanvas = screen.Controlcanvas;
        qm.Joystick = screen.Joystick;
        qm.CFPP = screen.TouchPad;
        qm.canvas = screen.Hud;
        qm.drive = screen.Drive;
        qm.health = screen.Health;
        qm.pausebutton = screen.PauseButton;
        qm.infobutton = screen.InfoButton;
        qm.timerLabel = screen.TimerLabel;
        qm.timerText = screen.TimerText;
        qm.infoBox = screen.InfoBox;
        qm.infoBoxOk = screen.InfoBoxOk;
        qm.questInfoPanel = screen.QuestInfoPanel;
        qm.targets = screen.QuestPictures;
        qm.animals = screen.TargetIcons;
        qm.panel = screen.TargetPanel;
        qm.gameOverPanel = screen.GameOverPanel;
        qm.pauseWindow = screen.PauseWindow;
        qm.successBox = screen.SuccessBox;
        qm.rateBox = screen.RateBox;
        qm.skipPopUp = screen.SkipPopUp;
        qm.noVideoPopUp = screen.NoVideoPopUp;
        qm.gameOver = screen.GameOver;
        qm.Eat = screen.Eat;
        qm.EatBAR = screen.EatBar;
        qm.rateuscanvas = screen.RateUsCanvas;
        qm.successSound = AudioClips.Get(Kit.Sounds.SoundNames.Success);
        qm.failureSound = AudioClips.Get(Kit.Sounds.SoundNames.Failure);

        var hero = parts.Hero;
        var dogs = gm.GetComponent<dogsactive>()!;
        dogs.germanshepherds = hero;
        dogs.MainModel = hero;
        dogs.joysticks = screen.Joystick;
        // Find looks the camera up by name, so renaming that child of the hero breaks this line.
        dogs.cams = hero.Transform.Find("TPS Camera")!.GameObject;
        var dresser = hero.GetComponent<HeroDresser>()!;
        // AddRange appends to what the lists already hold, so running Wire twice would enter every
        // body, wing, head and weapon twice.
        dogs.models.AddRange(dresser.Bodies);
        dogs.wingsmodels.AddRange(dresser.Wings);
        dogs.HeadObjects.AddRange(dresser.Heads);
        dogs.Weapons.AddRange(dresser.Weapons);

        var tr = gm.GetComponent<Tranformation>()!;
        tr.flyingRobo = parts.FlyingHeroes;
        tr.Cameras = parts.FlightCameras;
        // These four buttons are found by their child index on the control canvas. Adding or
        // reordering children there must go together with the ControlCanvasBuilder constants, or a
        // wrong button is wired without any error.
        tr.Fly = screen.Controlcanvas.Transform.GetChild(ControlCanvasBuilder.TakeOff).GameObject;
        tr.Walk = screen.Controlcanvas.Transform.GetChild(ControlCanvasBuilder.Land).GameObject;
        tr.RopeButton = screen.Controlcanvas.Transform.GetChild(ControlCanvasBuilder.Rope).GameObject;
        tr.Aim = screen.Controlcanvas.Transform.GetChild(ControlCanvasBuilder.Aim).GameObject;
        tr.MainControl = screen.MainControl;
        tr.flyingCtrlCanvas = screen.FlyingControls;
        // The touch pad is not taken from the group's own list, so it is added here to be handled
        // as one of its members.
        screen.MainControl.GetComponent<ControlGroup>()!.members.Add(screen.TouchPad);
        var world = gm.GetComponent<HeroWorld>();
        tr.TpsCamera = world?.tpsCamera;
        // One look pad is shared by all the ropes. The loop also reads tr.Aim, so it has to stay
        // below the line that sets it.
        var lookPad = AimPad.Build();
        foreach (var walker in parts.Heroes)
        {
            var rope = walker?.GetComponent<ropegenerator>();
            // Passes over empty slots as well as heroes without a rope.
            if (rope == null) continue;
            rope.Aim = tr.Aim;
            rope.lookPad = lookPad;
        }
        // Called once the fields of tr above are filled, as the rig receives tr itself.
        DrivingRig.Build(parts, tr);

        var meat = gm.GetComponent<CollectionQuest>()!;
        meat.Meat = parts.MeatTemplate;
        meat.positions = parts.MeatSpots;

        var progress = parts.SuccessRig.GetComponent<QuestProgress>()!;
        progress.player = hero;
        // The camera looks at the hero's middle, not its feet.
        progress.model = hero.Transform.Find("Hips")?.GameObject ?? hero;
        // As a child of the hero the camera moves and turns with it. It sits 2.4 up and 5.6 along
        // +Z, the side on which HeroSketches puts the muzzle, so it is in front of the hero.
        parts.SuccessCamera.Transform.SetParent(hero.Transform, false);
        parts.SuccessCamera.Transform.LocalPosition = new System.Numerics.Vector3(0f, 2.4f, 5.6f);

        var popup = screen.HomePanel.GetComponent<HomePopUp>()!;
        popup.Mate = parts.Mate;
        popup.Child = parts.ChildHorse1;
        popup.playerList = parts.Heroes;
        // Each hero's controller shows the home panel while it stands at the den.
        var panel = screen.HomePanel.GetComponent<Image>();
        foreach (var h in parts.Heroes)
        {
            var controller = h?.GetComponent<PlayerInputControllerC>();
            if (controller != null) controller.HomePopUp = panel;
        }
    }

    // The white flash of a won rescue, over everything else on screen.
    static void FlashScreen(GameObject gm)
    {
        var canvas = WorldUi.Canvas("FlashCanvas", 40);
        var white = WorldUi.Backdrop(canvas.Transform, "WhiteScreen", Vector4.One);
        // Lets touches through to the controls beneath while the white is showing.
        white.RaycastTarget = false;
        white.GameObject.SetActive(false);
        gm.AddComponent<Fadeinout>().WhiteScreen = white;
    }
}
