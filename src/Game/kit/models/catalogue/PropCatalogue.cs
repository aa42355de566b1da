/*
 * Registers quest props by name, each with a callback that builds onto a given root. Most only
 * draw one or two meshes, with Glow or Clear as the material where the default is not used. The
 * cage also gets an animated gate, and the web shot's mesh is built in this class rather than
 * taken from a mesh library.
 */
using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models.World;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Kit.Models.Catalogue;

// Quest props: the take-off point, the target marker with its "Area", navigation marks,
// pickups, the cage whose "Cagegate" opens when its animator is enabled, the rolling rock.
internal static class PropCatalogue
{
    public static void Register(ModelKit kit)
    {
        kit.Add("TakeOffPoint", ModelCategory.Prop, root =>
        {
            Rig.StaticProp(root, MarkerMeshes.LaunchPad);
            // Drawn on its own child because the glow uses the Clear material, unlike the pad.
            Rig.Draw(Rig.Child(root, "Glow", Vector3.Zero), MarkerMeshes.LaunchGlow, KitMaterials.Clear);
        });
        kit.Add("TargetPoint", ModelCategory.Prop, root =>
        {
            Rig.Draw(Rig.Child(root, "Beacon", Vector3.Zero), MarkerMeshes.Beacon, KitMaterials.Glow);
            Rig.Draw(Rig.Child(root, "Area", Vector3.Zero), MarkerMeshes.Area, KitMaterials.Clear);
        });
        kit.Add("Arrow", ModelCategory.Prop, root => Rig.Draw(root, MarkerMeshes.Arrow, KitMaterials.Glow));
        kit.Add("Pointer", ModelCategory.Prop, root => Rig.Draw(root, MarkerMeshes.Pointer, KitMaterials.Glow));
        kit.Add("Meat", ModelCategory.Prop, root => Rig.Draw(root, PickupMeshes.Meat));
        kit.Add("Mushroom", ModelCategory.Prop, root => Rig.Draw(root, PickupMeshes.Mushroom));
        kit.Add("PotionC", ModelCategory.Prop, root => Rig.Draw(root, PickupMeshes.Potion));
        kit.Add("Cage", ModelCategory.Prop, root =>
        {
            Rig.Draw(root, CageMeshes.Frame);
            // The gate's origin is moved to one side of the cage, so a rotation of this object
            // swings it about that point rather than the cage's centre.
            var gate = Rig.Child(root, PartRoles.Gate, new Vector3(-1.5f, 0.1f, 1.5f));
            Rig.Draw(gate, CageMeshes.Gate);
            var animator = gate.AddComponent<Animator>();
            animator.Controller = ModelControllers.Gate();
            // Keeps the gate from animating on creation; whoever opens the cage has to enable this
            // component on the gate child, not on the root.
            animator.Enabled = false;
            var poser = gate.AddComponent<ModelPoser>();
            poser.Plan = BodyPlan.Gate;
        });
        kit.Add("RollingRock", ModelCategory.Prop, root =>
        {
            // The offset is on the child, leaving the root's own position free for the code that
            // places the rock.
            var m = Rig.Child(root, "Model", new Vector3(0f, 1f, 0f));
            Rig.Draw(m, NatureMeshes.Boulder);
        });
        kit.Add("WebShot", ModelCategory.Prop, root => Rig.Draw(root, WebShotMesh));
    }

    /// <summary>
    /// The shape is described in a function handed over with the key "Prop/WebShot", so another
    /// mesh must not reuse that key.
    /// </summary>
    static Platform.Rendering.Mesh WebShotMesh => KitMeshes.Get("Prop/WebShot", () =>
    {
        var s = new ShapeBuilder();
        var white = Rgb.Hex("#F4F8FF");
        s.Ball(Vector3.Zero, 0.35f, white, 0);
        // Turns the bars 0, 45, 90 and 135 degrees about Y. Each passes through the centre, so
        // four bars give eight spokes, and a fifth at 180 would cover the first.
        for (int k = 0; k < 4; k++)
            s.Box(Vector3.Zero, new Vector3(0.9f, 0.04f, 0.04f), white.Darker(0.08f), new Vector3(0f, k * 45f, 0f));
        // Adds one strand reaching towards negative Z, so the shot has a front and a back and its
        // facing matters.
        s.Box(new Vector3(0f, 0f, -0.5f), new Vector3(0.05f, 0.05f, 0.9f), white);
        return s.ToMesh("WebShot");
    });
}
