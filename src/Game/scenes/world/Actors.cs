using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Game.Player;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Scenes.World;

// Places the characters and props of the enemy groups. Names matter: kills are counted
// by the object's name, so every actor of a kind has the same one.
internal static class Actors
{
    static readonly Mesh Ring = Mesh.Cylinder(0.7f, 0.08f, 12);

    // A fighter: its model, a status, a body that moves, its behaviour and the furious
    // attack's marker.
    public static GameObject Fighter(WorldParts parts, Transform group, string name, string model, Vector3 at, float yaw, int health = 100)
    {
        var go = new GameObject(name, group);
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        go.Tag = "Enemy";
        WorldModels.Build(model, go.Transform);
        var status = go.AddComponent<StatusC>();
        status.maxHealth = status.health = health;
        EnemyRig.Equip(parts, go, model, status);
        var marker = new GameObject(FuriousAttack.MarkName, go.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        marker.AddComponent(new MeshRenderer(Ring, parts.Palette.TargetMat));
        marker.SetActive(false);
        status.minimapMark = MinimapMark(go, name);
        return go;
    }

    // "<name>Mark": the enemy's dot on the minimap, gone with it when it falls.
    static GameObject MinimapMark(GameObject fighter, string name)
    {
        var mark = new GameObject(name + "Mark", fighter.Transform) { Tag = "Mark" };
        var item = mark.AddComponent<MinimapItem>();
        item.icon = ControlWidgets.Picture("map_enemy");
        item.size = 4f;
        item.height = 5f;
        return mark;
    }

    // Someone or something that takes part without fighting (horses, passers-by, cars).
    public static GameObject Character(Transform group, string name, string model, Vector3 at, float yaw, string? tag = null)
    {
        var go = new GameObject(name, group);
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        if (tag != null) go.Tag = tag;
        WorldModels.Build(model, go.Transform);
        var body = go.AddComponent<CapsuleCollider>();
        bool car = model.StartsWith("Car", StringComparison.Ordinal) || model is "PoliceJeep" or "Van";
        body.Radius = car ? 1f : 0.45f;
        body.Height = car ? 1.9f : 1.9f;
        body.Center = new Vector3(0f, 0.95f, 0f);
        return go;
    }

    // An empty named place in a group (spots, points, actor holders).
    public static GameObject Spot(Transform group, string name, Vector3 at)
    {
        var go = new GameObject(name, group);
        go.Transform.Position = at;
        return go;
    }

    public static BoxCollider Trigger(GameObject on, Vector3 size)
    {
        var box = on.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.IsTrigger = true;
        return box;
    }

    public static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
