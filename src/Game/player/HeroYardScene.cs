/*
 * Builds a small playable yard from code: a sun, a floor, a wall, a food trigger, a damaging
 * trigger, then a hero and its on-screen controls. Build places the props through Solid and makes
 * the game-manager object before the hero and the canvas, because both rigs are handed that same
 * object.
 */
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Player;

// TEMPORARY local check scene (not committed).
public static class HeroYardScene
{
    public static void Build(Scene _)
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(50f, 30f, 0f);
        sun.AddComponent<Sun>();
        Solid("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f), new Vector4(0.45f, 0.7f, 0.35f, 1f));
        Solid("Wall", new Vector3(0f, 1.5f, 25f), new Vector3(20f, 3f, 1f), new Vector4(0.7f, 0.6f, 0.5f, 1f));
        var food = Solid("Food", new Vector3(5f, 0.5f, 8f), new Vector3(1f), new Vector4(0.9f, 0.3f, 0.2f, 1f));
        // Solid has just added the collider, so the lookup finds it; as a trigger it reports
        // overlaps instead of blocking the hero.
        food.GetComponent<BoxCollider>()!.IsTrigger = true;
        food.Tag = "Food";
        food.AddComponent<MinimapItem>().color = new Vector4(1f, 0.4f, 0.2f, 1f);
        var spikes = Solid("Spikes", new Vector3(-5f, 0.1f, 8f), new Vector3(3f, 0.2f, 3f), new Vector4(0.3f, 0.3f, 0.3f, 1f));
        spikes.GetComponent<BoxCollider>()!.IsTrigger = true;
        spikes.AddComponent<DamageAreaC>().damage = 120;
        var gm = new GameObject("GameManager");
        var hero = new GameObject("Hero");
        HeroRig.Equip(hero, 0, gm);
        var canvas = new GameObject("Controlcanvas");
        ControlsRig.Attach(canvas, gm);
    }

    /// <summary>
    /// The position is the box's centre: the floor, one unit thick at y = -0.5, has its top at y =
    /// 0. Size goes into the collider and mesh, so the object's scale is left alone.
    /// </summary>
    static GameObject Solid(string name, Vector3 at, Vector3 size, Vector4 color)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        var child = new GameObject("Mesh", go.Transform);
        child.AddComponent(new MeshRenderer(Mesh.Box(size), Material.Lit(name, color)));
        return go;
    }
}
