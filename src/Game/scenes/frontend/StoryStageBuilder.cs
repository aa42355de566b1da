/*
 * Builds the 3D side of the story and records it in the StoryScene: sun, camera, one Scenes entry
 * per shot and the orbiting rig. A shot's index picks its origin, floor colour, backdrop picture
 * and cast, so a row added to or moved in the shots table must be matched in FloorColour and Cast.
 * Cast places the characters through Person, and Actor gives some of them a controller. A model
 * the kit cannot build is left out and the rest of the shot still stands.
 */
using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models;
using Marrowind.Game.Story;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Scenes.FrontEnd;

// The sets of the story's six shots, side by side along X: each a floor, a painted
// backdrop and the characters of the shot, with the marker the camera starts at and the
// one it looks at.
internal static class StoryStageBuilder
{
    /// <summary>
    /// Shot i is centred on x = 90 * i, so shot 3 stands at 270. Floors are 80 wide, which leaves
    /// 10 between neighbours.
    /// </summary>
    const float ShotSpacing = 90f;

    public static void Build(Transform root, StoryScene story)
    {
        var stage = new GameObject("StoryStage", root).Transform;
        // This is a global render setting, not part of the stage, so removing the stage does not
        // restore the earlier value.
        RenderSettings.Current.AmbientColor = new Vector4(0.5f, 0.52f, 0.6f, 1f);
        var sun = new GameObject("Daylight", stage);
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        story.daylight = sun.AddComponent<Sun>();
        story.daylight.Intensity = 1.2f;

        story.Camera = StageSet.Camera("StoryCamera", stage, new Vector3(0f, 2f, -8f), new Vector3(0f, 2f, 0f), new Vector4(0.1f, 0.12f, 0.2f, 1f)).GameObject;

        // Positions are relative to the shot's origin. Shot 2 has its origin at x = 180, so its
        // camera marker lands at (183.5, 2.2, -5.5) and looks at (180, 1.5, 2). A null look means
        // the shot gets no look marker.
        var shots = new (string label, float time, Vector3 cam, Vector3? look)[]
        {
            ("the calm city", 5f, new(0f, 2.6f, -10f), new(0f, 2.6f, 26f)),
            ("the gangs", 6f, new(0f, 1.9f, -7f), new(0f, 1.4f, 3f)),
            ("the laboratory", 5f, new(3.5f, 2.2f, -5.5f), new(0f, 1.5f, 2f)),
            ("the training hall", 5f, new(0f, 2.4f, -7f), null),
            ("the launch", 5f, new(-1.5f, 2.2f, -7.5f), new(0f, 1.4f, 2f)),
            ("restore the peace", 4f, new(-2.5f, 1.8f, -4.5f), new(0f, 1.6f, 4f)),
        };
        for (int i = 0; i < shots.Length; i++)
        {
            var origin = new Vector3(i * ShotSpacing, 0f, 0f);
            var set = new GameObject("Shot" + i, stage).Transform;
            StageSet.Floor(set, 80f, FloorColour(i)).Transform.Position = origin + new Vector3(0f, 0f, 10f);
            // The picture is 54 high and centred at 21, so it runs from -6 to 48. Its lower edge
            // lies below the floor, which reaches past it to z = 50, so no gap shows between them.
            StageSet.Backdrop(set, "story_" + i, origin + new Vector3(0f, 21f, 34f), 96f, 54f);
            var actors = new GameObject("Actors" + i, set);
            Cast(i, actors.Transform, origin, story);
            var shot = new StoryScene.Scenes
            {
                scene = shots[i].label,
                Actors = actors,
                time = shots[i].time,
                camPosition = Marker(set, "CamPosition", origin + shots[i].cam),
            };
            if (shots[i].look is Vector3 look) shot.lookPoint = Marker(set, "LookPoint", origin + look);
            // Shots are appended, so list order equals shot index. Building twice for the same
            // story would leave twelve entries.
            story.SceneNum.Add(shot);
        }

        // The fight of shot 3 is seen by a camera circling the soldier.
        var rig = new GameObject("MultiCam", stage);
        // The 3 is the index of the training hall in the shots table and has to move with it. Both
        // rig markers start at that shot's origin.
        var third = new Vector3(3 * ShotSpacing, 0f, 0f);
        Marker(rig.Transform, "Rig0", third);
        Marker(rig.Transform, "Rig1", third);
        StageSet.Camera("OrbitCamera", rig.Transform, third + new Vector3(0f, 2.6f, -6.5f), third + new Vector3(0f, 1.4f, 0f), new Vector4(0.1f, 0.12f, 0.2f, 1f));
        // Its camera carries the same main-camera tag as the story camera, so the rig starts
        // inactive to leave just one of them active.
        rig.SetActive(false);
        story.multiCam = rig;
    }

    /// <summary>
    /// Shots 2 and 3 share a colour; the last arm covers shot 5 and any index beyond it.
    /// </summary>
    static Vector4 FloorColour(int shot) => shot switch
    {
        0 => new Vector4(0.3f, 0.32f, 0.4f, 1f),
        1 => new Vector4(0.18f, 0.18f, 0.26f, 1f),
        2 or 3 => new Vector4(0.42f, 0.46f, 0.54f, 1f),
        4 => new Vector4(0.55f, 0.36f, 0.2f, 1f),
        _ => new Vector4(0.14f, 0.15f, 0.26f, 1f),
    };

    // The characters, in the order the staging addresses them (actor 0, 1, 2).
    static void Cast(int shot, Transform actors, Vector3 o, StoryScene story)
    {
        // Order within a case matters, so a new character belongs after the existing ones.
        // Positions are offsets from the shot's origin o, and yaw is in degrees.
        switch (shot)
        {
            case 0:
                Person(actors, "Pedestrian0", o + new Vector3(-3f, 0f, 8f), 90f, PoseNames.Walk);
                Person(actors, "Pedestrian1", o + new Vector3(4f, 0f, 12f), -90f, PoseNames.Walk);
                Person(actors, "Pedestrian3", o + new Vector3(1f, 0f, 16f), 180f, PoseNames.Idle);
                break;
            case 1:
                Person(actors, "Mafia", o + new Vector3(1.5f, 0f, 2f), -90f, PoseNames.Walk);
                Person(actors, "Pedestrian2", o + new Vector3(-2.5f, 0f, 3.5f), 90f, PoseNames.Run);
                Person(actors, "Pedestrian1", o + new Vector3(-3.5f, 0f, 1.5f), 90f, PoseNames.Run);
                Person(actors, "Robber", o + new Vector3(3.2f, 0f, 4f), -120f, PoseNames.Ready);
                break;
            case 2:
                Person(actors, "Robot", o + new Vector3(0f, 0f, 2f), 180f, PoseNames.Idle);
                Person(actors, "Pedestrian3", o + new Vector3(-2.2f, 0f, 1f), 120f, PoseNames.Point);
                Person(actors, "Pedestrian0", o + new Vector3(2.4f, 0f, 1.4f), -120f, PoseNames.Idle);
                break;
            case 3:
                Person(actors, "Robot", o + new Vector3(-1.2f, 0f, 0f), 90f, PoseNames.Punch);
                Person(actors, "Mafia", o + new Vector3(2.5f, 0f, 1.5f), -110f, PoseNames.Shoot);
                Person(actors, "Robber", o + new Vector3(0.3f, 0f, 0.2f), -90f, PoseNames.Hurt);
                break;
            case 4:
                // The robot walks out to its mark, and the shot holds there.
                var robot = Person(actors, "Robot", o + new Vector3(-3f, 0f, 2f), 90f, PoseNames.Walk);
                // The robot starts at x = -3 and the trigger covers 0.3 to 0.9. With a radius of
                // 0.5 it first touches the trigger when its centre reaches -0.2, after 2.8 units.
                Actor(robot, story, 0.5f);
                var mark = new GameObject("Trigger", actors);
                mark.Transform.Position = o + new Vector3(0.6f, 0f, 2f);
                var box = mark.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.6f, 2f, 2f);
                box.Center = new Vector3(0f, 1f, 0f);
                box.IsTrigger = true;
                // Onlookers stand at x = -3, -1, 1 and 3, with z alternating between -1.2 and -2.0
                // to stagger the row.
                for (int k = 0; k < 4; k++)
                    Person(actors, "Pedestrian" + k, o + new Vector3(-3f + k * 2f, 0f, -1.2f - (k % 2) * 0.8f), 0f, PoseNames.Success);
                break;
            default:
                // Built directly and not through Person, so no pose is started on the hero here.
                var hero = ModelKit.Shared.Build("Hero0", actors);
                if (hero != null)
                {
                    hero.Transform.Position = o + new Vector3(0f, 0f, 1f);
                    // Turned to the camera, so the hero faces the player at the end.
                    hero.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
                }
                // Behind the hero an elephant charges across and tosses a car aside.
                var elephant = Person(actors, "Elephant", o + new Vector3(-12f, 0f, 12f), 90f, PoseNames.Run);
                if (elephant != null)
                {
                    elephant.Name = "ELEPHANT";
                    Actor(elephant, story, 1.3f);
                }
                var car = ModelKit.Shared.Build("Car4", actors);
                if (car != null)
                {
                    car.Name = "HitCar";
                    car.Transform.Position = o + new Vector3(-3f, 0f, 12f);
                    var body = car.AddComponent<BoxCollider>();
                    body.Size = new Vector3(2f, 1.5f, 4f);
                    body.Center = new Vector3(0f, 0.75f, 0f);
                    var rb = car.AddComponent<Rigidbody>();
                    rb.Mass = 40f;
                    // StageSet.Floor adds only a renderer and no collider, so with gravity on the
                    // car would fall through the floor.
                    rb.UseGravity = false;
                }
                break;
        }
    }

    /// <summary>
    /// Returns null when the kit has no such model, and callers have to allow for that. A model
    /// without an Animator is still placed, just without a pose.
    /// </summary>
    static GameObject? Person(Transform actors, string model, Vector3 at, float yaw, string pose)
    {
        var go = ModelKit.Shared.Build(model, actors);
        if (go == null) return null;
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        go.GetComponentInChildren<Animator>()?.Play(pose);
        return go;
    }

    // A character with a part of its own in the shot, moved by its character controller.
    static void Actor(GameObject? go, StoryScene story, float radius)
    {
        // Accepts null so that the result of Person can be passed straight in.
        if (go == null) return;
        var cc = go.AddComponent<CharacterController>();
        cc.Radius = radius;
        // Twice the radius covers the rounded ends, leaving a straight part of 1.2 at any radius.
        // Radius 0.5 gives height 2.2 and centre 1.1; radius 1.3 gives 3.8 and 1.9. Centring at
        // half the height keeps the capsule's base at the character's feet.
        cc.Height = radius * 2f + 1.2f;
        cc.Center = new Vector3(0f, cc.Height * 0.5f, 0f);
        go.AddComponent<ActionScene>().Controller = story.GameObject;
    }

    /// <summary>
    /// Takes a world position, so callers add the shot's origin themselves.
    /// </summary>
    static GameObject Marker(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        return go;
    }
}
