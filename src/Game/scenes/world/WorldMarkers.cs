/*
 * Places the quest spots, target columns, hero's family and the director's two cameras, and stores
 * them in the shared WorldParts for later wiring. WorldScene calls Spots, then Family, then
 * Cameras. Cameras depends on that order: it falls back on the points Spots added, and it loops
 * over cutscene entries that must already be in WorldParts. Marker assembles both target columns,
 * and only the first gets the ground ring from FlatRing and the diamond from MapMark. The
 * children, the success column and both cameras start switched off.
 */
using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Game.Quests;
using Marrowind.Game.Story;

namespace Marrowind.Game.Scenes.World;

// The quest spots, the target markers, the hero's family at home, and the two cameras the
// director uses: the intro camera and the success camera.
internal static class WorldMarkers
{
    /// <summary>
    /// Points and Starts are filled side by side, so an index means the same quest in both lists.
    /// The loop runs on the length of QuestSpots.Points, so QuestSpots.Starts needs at least as
    /// many entries.
    /// </summary>
    public static void Spots(WorldParts parts)
    {
        var holder = new GameObject("QuestSpots");
        for (int q = 0; q < QuestSpots.Points.Length; q++)
        {
            var point = Actors.Spot(holder.Transform, "Point" + q, QuestSpots.Points[q]);
            parts.Points.Add(point);
            var start = Actors.Spot(holder.Transform, "ZonePosition" + q, QuestSpots.Starts[q]);
            start.Transform.EulerAngles = new Vector3(0f, QuestSpots.StartYaw(q), 0f);
            parts.Starts.Add(start);
        }
        parts.TargetPoint = Marker(parts, "TargetPoint", QuestSpots.Points[0], withArea: true);
        parts.SuccessTargetPoint = Marker(parts, "SuccessTargetPoint", QuestSpots.Points[0], withArea: false);
        parts.SuccessTargetPoint.SetActive(false);
    }

    // A glowing column with a ring on the ground and a bobbing badge on top.
    static GameObject Marker(WorldParts parts, string name, Vector3 at, bool withArea)
    {
        var p = parts.Palette;
        var marker = new GameObject(name);
        marker.Transform.Position = at;
        var beam = new GameObject("Beam", marker.Transform);
        // Half the 12-unit height, so the column stands on the marker's origin and ends just under
        // the badge centred at 13.
        beam.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        beam.AddComponent(new MeshRenderer(Mesh.Cylinder(1.2f, 12f, 12), p.Marker));
        // A metre wider than the column, so a camera brushing past it sees through.
        beam.AddComponent<BeamFade>().radius = 2.2f;
        var badge = new GameObject("Badge", marker.Transform);
        badge.Transform.LocalPosition = new Vector3(0f, 13f, 0f);
        badge.AddComponent(new MeshRenderer(Mesh.Cone(1.2f, 2f, 4), p.MarkerRing));
        badge.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        if (withArea)
        {
            // Spinner takes the badge's position at its Start as the middle of the bob, so the
            // height has to be set before then. With the default bob of 0.5 the badge moves
            // between 12.5 and 13.5.
            badge.AddComponent<Spinner>();
            var area = new GameObject("Area", marker.Transform);
            // Raised a little so the ring does not share a plane with ground at the marker's
            // height and flicker against it.
            area.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
            area.AddComponent(new MeshRenderer(FlatRing(4f, 0.6f, 32), p.Marker));
            MapMark(marker.Transform, p);
        }
        else
        {
            // The goal reached: the badge rocks from side to side instead of spinning.
            var rock = badge.AddComponent<Player.bRotatePivot>();
            rock.y = false;
            rock.z = true;
            rock.speed = 40f;
            rock.min = -20f;
            rock.max = 20f;
        }
        return marker;
    }

    // The target's diamond on the minimap: level and upright whatever carries it, and the
    // same size on the map at every zoom.
    static void MapMark(Transform marker, WorldPalette p)
    {
        var mark = new GameObject("TargetPointMark", marker) { Layer = GameSetup.MinimapLayer };
        mark.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        mark.AddComponent(new MeshRenderer(Mesh.Cylinder(0.5f, 0.05f, 4), p.MarkerRing));
        mark.AddComponent<Player.MinimapElement>();
        mark.AddComponent<Player.FreezeRotation>();
    }

    // A band rather than a disc: a filled see-through disc under the camera tinted the whole
    // lower half of the view.
    static Mesh FlatRing(float radius, float width, int segments)
    {
        // Segments share no vertices: each takes four and six indices, so 32 segments need 128 and
        // 192. Segment 8 of 32 starts at a quarter turn, and the last ends at a full turn, which
        // closes the band.
        var b = new MeshBuilder(segments * 4, segments * 6);
        float inner = radius - width;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            var o0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var o1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            b.AddQuad(o0 * inner, o0 * radius, o1 * radius, o1 * inner, Vector3.UnitY);
        }
        return b.ToMesh("MarkerRing");
    }

    public static void Family(WorldParts parts)
    {
        var home = QuestSpots.Jungle(-58f, -66f);
        var mate = new GameObject("Mate") { Tag = "Ally" };
        mate.Transform.Position = home;
        HeroSlots.Dressed(mate.Transform, 2, "Model");
        mate.AddComponent<AllyFollower>();
        mate.AddComponent<Target>();
        parts.Mate = mate;
        parts.ChildHorse1 = Young(parts, "ChildHorse1", home + new Vector3(3f, 0f, 2f));
        parts.ChildHorse2 = Young(parts, "ChildHorse2", home + new Vector3(-3f, 0f, 2f));

        var free = new GameObject("FreeQuests").AddComponent<FreeQuests>();
        free.mate = mate;
        free.Child1 = parts.ChildHorse1;
    }

    static GameObject Young(WorldParts parts, string name, Vector3 at)
    {
        var go = new GameObject(name) { Tag = "Ally" };
        go.Transform.Position = at;
        // This replaces any scale set by WorldModels.Build rather than multiplying it. Nothing is
        // lost for "Horse", whose kit scale is 1, but a model with its own scale would lose it.
        WorldModels.Build("Horse", go.Transform).Transform.LocalScale = new Vector3(0.55f);
        go.AddComponent<AllyFollower>();
        go.AddComponent<Target>();
        go.SetActive(false);
        _ = parts;
        return go;
    }

    // The intro camera starts a little off to one side of each quest and glides in.
    public static void Cameras(WorldParts parts)
    {
        var cam = new GameObject("CutSceneCam");
        var c = cam.AddComponent<Camera>();
        c.Depth = 2f;
        c.FieldOfView = 50f;
        c.FarClipPlane = WorldScene.ViewDistance;
        // The fog has the same colour, so far ground that has faded out blends into the empty
        // background.
        c.BackgroundColor = WorldScene.SkyColour;
        c.CullingMask = GameSetup.WorldViewMask;
        var manager = cam.AddComponent<CutsceneManager>();
        manager.speed = 3.5f;
        var starts = new GameObject("CutsceneStarts");
        for (int q = 0; q < parts.Cutscenes.Count; q++)
        {
            // Entries without an actor use the quest's point. The index stops at 9, so entry 10,
            // free play, shares the last quest's point, and below it borrows start 5.
            var subject = parts.Cutscenes[q].actor?.Transform.Position ?? QuestSpots.Points[Math.Min(q, 9)];
            var from = QuestSpots.Starts[q == 10 ? 5 : q];
            var dir = subject - from;
            dir.Y = 0f;
            // Start and subject can nearly coincide once height is dropped, and normalising a zero
            // vector gives NaN, so anything under one unit apart uses +z.
            dir = dir.LengthSquared() < 1f ? Vector3.UnitZ : Vector3.Normalize(dir);
            // The camera stands 24 units back from the subject towards the start, and 9 up. With
            // the start at the origin and the subject at (0, 0, 40), it is placed at (0, 9, 16).
            var point = Actors.Spot(starts.Transform, "CutsceneStart" + q, subject - dir * 24f + new Vector3(0f, 9f, 0f));
            parts.Cutscenes[q].initialPoint = point;
            parts.Cutscenes[q].actor ??= parts.Points[Math.Min(q, 9)];
        }
        manager.scene = parts.Cutscenes;
        cam.SetActive(false);
        parts.CutSceneCam = cam;

        var rig = new GameObject("SuccessCamera");
        var progress = rig.AddComponent<QuestProgress>();
        var rotation = new GameObject("RotationCam", rig.Transform);
        var rc = rotation.AddComponent<Camera>();
        rc.Depth = 3f;
        rc.FieldOfView = 45f;
        rc.FarClipPlane = WorldScene.ViewDistance;
        rc.BackgroundColor = WorldScene.SkyColour;
        rc.CullingMask = GameSetup.WorldViewMask;
        // Only the child holding the camera is switched off; the rig with QuestProgress stays
        // active and keeps a reference to it.
        rotation.SetActive(false);
        progress.rotationCam = rotation;
        parts.SuccessRig = rig;
        parts.SuccessCamera = rotation;
    }
}
