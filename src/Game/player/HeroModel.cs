/*
 * Assembles a figure from primitive meshes under the hero, and separately a set of hidden weapon
 * models under an ItemManager. Build nests the parts, hips then head then snout, so moving a
 * parent carries the rest along, and gives the model an Animator with the shared hero controller.
 * Body meshes and materials are cached in static fields and shared by the figures, whereas Items
 * makes new meshes and materials on each call.
 */
using System.Numerics;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Player;

// A simple stand-in figure for a hero slot whose model has not been placed: a body, a
// head named "Head" and a snout that shows where it faces, driven by the hero's state
// machine.
internal static class HeroModel
{
    static readonly Vector4[] Furs =
    {
        new(0.50f, 0.56f, 0.68f, 1f), new(0.85f, 0.59f, 0.23f, 1f), new(0.30f, 0.30f, 0.34f, 1f), new(0.92f, 0.92f, 0.95f, 1f),
    };

    /// <summary>
    /// Filled on first use by Build and shared from then on, so editing one of these meshes changes
    /// every figure built with it.
    /// </summary>
    static Mesh? _body, _head, _snout, _leg;
    static readonly Dictionary<int, Material> Materials = new();

    public static GameObject Build(GameObject hero, int heroIndex)
    {
        var model = new GameObject("Model", hero.Transform);
        var fur = Fur(heroIndex);
        var body = Part(model, "Hips", _body ??= Mesh.Capsule(0.42f, 1.5f), fur, new Vector3(0f, 0.95f, 0f));
        // Placed relative to the hips: 0.95 + 0.85 puts the head 1.8 above the hero's origin.
        Part(body, "Head", _head ??= Mesh.Sphere(0.3f, 1), fur, new Vector3(0f, 0.85f, 0.08f));
        var head = body.Transform.Find("Head")!.GameObject;
        var snout = Part(head, "Snout", _snout ??= Mesh.Cone(0.14f, 0.35f), Mask(), new Vector3(0f, -0.03f, 0.3f));
        // A quarter turn about X swings the cone's local Y axis to +Z, the side of the head it
        // sits on.
        snout.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // LegL has to come first, because it fills the _leg mesh that LegR uses.
        Part(model, "LegL", _leg ??= Mesh.Box(new Vector3(0.16f, 0.5f, 0.16f)), fur, new Vector3(-0.18f, 0.25f, 0f));
        Part(model, "LegR", _leg, fur, new Vector3(0.18f, 0.25f, 0f));
        var animator = model.AddComponent<Animator>();
        animator.Controller = HeroAnimation.Controller;
        return model;
    }

    static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = at;
        go.AddComponent(new MeshRenderer(mesh, material));
        return go;
    }

    static Material Fur(int index)
    {
        // Out-of-range indices take the nearest fur: -1 gives 0 and 7 gives 3. The clamped index
        // is also the cache key, so there is at most one material per fur.
        int i = Math.Clamp(index, 0, Furs.Length - 1);
        if (!Materials.TryGetValue(i, out var m)) Materials[i] = m = Material.Lit("HeroFur" + i, Furs[i]);
        return m;
    }

    static Material? _mask;
    static Material Mask() => _mask ??= Material.Lit("HeroMask", new Vector4(0.85f, 0.15f, 0.15f, 1f));

    // Stand-in weapon models for the item holder, one per weapon, all hidden.
    public static ItemManager Items(GameObject hero)
    {
        var holder = new GameObject("Items", hero.Transform);
        holder.Transform.LocalPosition = new Vector3(0.45f, 1f, 0.2f);
        var items = holder.AddComponent<ItemManager>();
        items.shield = Weapon(holder, "Shield", Mesh.Cylinder(0.35f, 0.08f, 12), new Vector4(0.2f, 0.35f, 0.85f, 1f), true);
        items.hammer = Weapon(holder, "Hammer", Mesh.Box(new Vector3(0.3f, 0.3f, 0.5f)), new Vector4(0.6f, 0.62f, 0.66f, 1f), false);
        items.sword = Weapon(holder, "Sword", Mesh.Box(new Vector3(0.08f, 0.08f, 1f)), new Vector4(0.8f, 0.82f, 0.9f, 1f), false);
        items.web = Weapon(holder, "Web", Mesh.Sphere(0.15f, 1), new Vector4(0.95f, 0.95f, 0.95f, 1f), false);
        items.claws = Weapon(holder, "Claws", Mesh.Cone(0.08f, 0.3f), new Vector4(0.35f, 0.25f, 0.2f, 1f), false);
        return items;
    }

    static GameObject Weapon(GameObject holder, string name, Mesh mesh, Vector4 color, bool upright)
    {
        var go = new GameObject(name, holder.Transform);
        // A quarter turn about Z lays the mesh's local Y axis along X, which stands the flat
        // shield disc on its edge.
        if (upright) go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        go.AddComponent(new MeshRenderer(mesh, Material.Lit(name, color)));
        // Stays hidden until other code activates it through the ItemManager's fields.
        go.SetActive(false);
        return go;
    }
}
