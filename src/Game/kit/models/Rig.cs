using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models;

// Helpers the builders share to make child objects, renderers and the animation rig.
internal static class Rig
{
    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition, Vector3 euler)
    {
        var go = Child(parent, name, localPosition);
        go.Transform.LocalEulerAngles = euler;
        return go;
    }

    public static MeshRenderer Draw(GameObject go, Mesh mesh, Material? material = null, bool isStatic = false) =>
        go.AddComponent(new MeshRenderer(mesh, material ?? KitMaterials.Solid, isStatic));

    public static GameObject Part(GameObject parent, string name, Vector3 localPosition, Mesh mesh, Material? material = null)
    {
        var go = Child(parent, name, localPosition);
        Draw(go, mesh, material);
        return go;
    }

    // The animator, clip player and poser every character carries, in that order, so the
    // poser finds the other two.
    public static ModelPoser Animate(GameObject root, BodyPlan plan, AnimatorController controller, float lieHeight)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var clips = root.AddComponent<ClipPlayer>();
        ModelControllers.AddClips(clips, controller);
        var poser = root.AddComponent<ModelPoser>();
        poser.Plan = plan;
        poser.LieHeight = lieHeight;
        return poser;
    }

    // A static prop: one renderer that the backend merges with the rest of the world.
    public static void StaticProp(GameObject root, Mesh mesh, Material? material = null) => Draw(root, mesh, material, isStatic: true);
}
