/*
 * Models a giant spider and puts it together on a root object. Build hangs the body on the root as
 * Hips, adds four pairs of legs from two side meshes, and starts either the death or the living
 * controller. A living spider also gets the hidden target mark from BipedBuilder.
 */
using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.People;

// The giant spider: a body on eight legs (Leg.L0..Leg.L3, Leg.R0..Leg.R3, front to back).
// All legs of a side share one mesh; each leg's pivot is turned to fan them out.
public static class SpiderBuilder
{
    /// <summary>
    /// Used both to lift the hips and to place the foot in Leg, so the feet stay 0.02 above the
    /// ground if it changes.
    /// </summary>
    const float HipHeight = 0.75f;
    static readonly Vector4 Shell = Rgb.Hex("#3A2E4E");
    static readonly Vector4 Band = Rgb.Hex("#9B4FDC");

    public static Mesh Body => KitMeshes.Get("Spider/Body", () =>
    {
        var s = new ShapeBuilder();
        s.Ball(new Vector3(0f, 0.05f, 0.25f), new Vector3(0.7f, 0.5f, 0.65f), Shell, 1);
        s.Ball(new Vector3(0f, 0.25f, -0.55f), new Vector3(1.05f, 0.9f, 1.15f), Shell.Lighter(0.06f), 1);
        // Three stripes go back and down over the abdomen while narrowing: width 0.36 at z -0.35,
        // then 0.30, then 0.24 at z -0.85.
        for (int i = 0; i < 3; i++)
            s.Ball(new Vector3(0f, 0.62f - 0.05f * i, -0.35f - 0.25f * i), new Vector3(0.36f - 0.06f * i, 0.12f, 0.16f), Band, 0);
        s.Ball(new Vector3(0f, 0.25f, -0.55f), new Vector3(1.07f, 0.2f, 0.4f), Band.Darker(0.2f), 1, new Vector3(0f, 0f, 0f));
        var eye = Rgb.Hex("#FF3A3A");
        for (int side = -1; side <= 1; side += 2)
        {
            s.Ball(new Vector3(side * 0.12f, 0.2f, 0.54f), 0.14f, eye, 0);
            s.Ball(new Vector3(side * 0.12f, 0.22f, 0.6f), 0.05f, Rgb.Hex("#FFFFFF"), 0);
            s.Ball(new Vector3(side * 0.25f, 0.25f, 0.45f), 0.08f, eye, 0);
            s.Cone(new Vector3(side * 0.08f, -0.1f, 0.58f), new Vector3(0.08f, 0.22f, 0.08f), Rgb.Hex("#F4F0E4"), 4, new Vector3(160f, 0f, 0f));
        }
        return s.ToMesh("Spider");
    });

    /// <summary>
    /// Built out along +X or -X by side, with the knee 0.45 above the hip. The ball at the knee
    /// covers the joint between the two limbs.
    /// </summary>
    public static Mesh Leg(bool right) => KitMeshes.Get($"Spider/Leg{(right ? "R" : "L")}", () =>
    {
        float side = right ? 1f : -1f;
        var s = new ShapeBuilder();
        var knee = new Vector3(side * 0.75f, 0.45f, 0f);
        var foot = new Vector3(side * 1.3f, -HipHeight + 0.02f, 0f);
        s.Limb(Vector3.Zero, knee, 0.16f, 0.12f, Shell);
        s.Ball(knee, 0.15f, Band, 0);
        s.Limb(knee, foot, 0.11f, 0.05f, Shell.Lighter(0.08f));
        return s.ToMesh("SpiderLeg");
    });

    public static void Build(GameObject root, bool dead)
    {
        var hips = Rig.Part(root, PartRoles.Hips, new Vector3(0f, HipHeight, 0f), Body);
        // Yaw in degrees from the front pair to the rear. Left and right legs point opposite ways,
        // so they need opposite signs to swing forward or back together.
        float[] fan = { -38f, -14f, 10f, 34f };
        for (int i = 0; i < 4; i++)
        {
            // Pivots run from z 0.45 to 0.03, all within the front body ball rather than the
            // abdomen.
            float z = 0.45f - i * 0.14f;
            var l = Rig.Part(hips, PartRoles.SpiderLeg(false, i), new Vector3(-0.25f, 0f, z), Leg(false));
            l.Transform.LocalEulerAngles = new Vector3(0f, -fan[i], 0f);
            var r = Rig.Part(hips, PartRoles.SpiderLeg(true, i), new Vector3(0.25f, 0f, z), Leg(true));
            r.Transform.LocalEulerAngles = new Vector3(0f, fan[i], 0f);
        }
        Rig.Animate(root, BodyPlan.Spider, dead ? ModelControllers.Death() : ModelControllers.Spider(), 0.45f);
        // Height is measured from the root; the abdomen tops out at 0.75 + 0.25 + 0.45 = 1.45, so
        // the mark floats clear of it.
        if (!dead) BipedBuilder.TargetMark(root, 2.2f);
    }
}
