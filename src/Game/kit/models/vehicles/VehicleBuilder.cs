/*
 * Assembles a vehicle from boxes, tapers and cylinders sized by a VehicleRecipe. Build is the
 * entry: it hangs the Body mesh and one Wheel mesh, used four times, on the given root, sets up
 * the animation, then adds two hidden markers above the roof. Body and Wheel go through
 * KitMeshes.Get under a key made from the recipe's name alone, so recipes with different shapes
 * need different names. Body picks a hull by style, adds the bumpers and lamps that all styles
 * share, then the style's extras. Heights count up from the ground at y = 0.
 */
using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models.World;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Vehicles;

// Puts a vehicle together: "Body" (one mesh) and four wheels WheelFL, WheelFR, WheelRL,
// WheelRR as their own children so they roll; a hidden "Pointer" (the mark over a car the
// hero may take) and a hidden "ArrowObject" holding an "Arrow". The vehicle faces +Z.
public static class VehicleBuilder
{
    static readonly Vector4 Glass = Rgb.Hex("#3A5A7E");
    static readonly Vector4 Rubber = Rgb.Hex("#26262E");
    static readonly Vector4 Grey = Rgb.Hex("#5A6070");
    static readonly Vector4 Lamp = Rgb.Hex("#FFF4C0");
    static readonly Vector4 Brake = Rgb.Hex("#EC2A3C");

    /// <summary>
    /// Roof height above the ground, from which the markers and roof fittings are placed. The
    /// default sizes give 0.25 + 0.7 + 0.6 = 1.55; a Buggy gets 0.1 more because its roof slab is
    /// centred on the cabin height and so rises a little past it.
    /// </summary>
    public static float Top(VehicleRecipe v) => v.Clearance + v.BodyHeight + v.CabinHeight + (v.Style == VehicleStyle.Buggy ? 0.1f : 0f);

    public static void Build(GameObject root, VehicleRecipe v)
    {
        Rig.Part(root, PartRoles.Body, Vector3.Zero, Body(v));
        // The mesh is centred on its axle, so one mesh fits all four corners and each wheel can
        // turn about its own origin.
        var wheel = Wheel(v);
        // Sets the tyre's outer face 0.06 beyond the body's side: by default 0.9 - 0.15 + 0.06 =
        // 0.81, and the tyre ends at 0.96.
        float x = v.Width * 0.5f - v.WheelWidth * 0.5f + 0.06f;
        // Keeps 0.3 between the tyre and the body's end, by default 2 - 0.38 - 0.3 = 1.32. Each
        // wheel's centre is then raised by its radius so that the tyre touches y = 0.
        float z = v.Length * 0.5f - v.WheelRadius - 0.3f;
        Rig.Part(root, PartRoles.WheelFL, new Vector3(-x, v.WheelRadius, z), wheel);
        Rig.Part(root, PartRoles.WheelFR, new Vector3(x, v.WheelRadius, z), wheel);
        Rig.Part(root, PartRoles.WheelRL, new Vector3(-x, v.WheelRadius, -z), wheel);
        Rig.Part(root, PartRoles.WheelRR, new Vector3(x, v.WheelRadius, -z), wheel);
        var poser = Rig.Animate(root, BodyPlan.Vehicle, ModelControllers.Vehicle(), 0.3f);
        // Must be the radius the wheels were built with, or the poser would work with a different
        // wheel from the one drawn.
        poser.WheelRadius = v.WheelRadius;

        float top = Top(v);
        // Both markers are measured from Top, so a taller recipe lifts them with it: 3.15 and 2.45
        // up for the default sizes.
        var pointer = Rig.Child(root, "Pointer", new Vector3(0f, top + 1.6f, 0f));
        Rig.Draw(pointer, MarkerMeshes.Pointer, KitMaterials.Glow);
        pointer.SetActive(false);
        var arrowObject = Rig.Child(root, "ArrowObject", new Vector3(0f, top + 0.9f, 0f));
        var arrow = Rig.Child(arrowObject, "Arrow", Vector3.Zero);
        Rig.Draw(arrow, MarkerMeshes.Arrow, KitMaterials.Glow);
        // Only the holder is switched off; the Arrow inside is left as it is, so the holder is the
        // one to switch on.
        arrowObject.SetActive(false);
    }

    public static Mesh Wheel(VehicleRecipe v) => KitMeshes.Get($"Vehicle/{v.Name}/Wheel", () =>
    {
        var s = new ShapeBuilder();
        float d = v.WheelRadius * 2f;
        // A cylinder stands along Y; this quarter turn about Z lays it along X, the axle's
        // direction.
        var axle = new Vector3(0f, 0f, 90f);
        s.Cylinder(Vector3.Zero, new Vector3(d, v.WheelWidth, d), Rubber, 10, axle);
        // Hub and spokes are wider than the tyre, by 0.02 and 0.03 on each side, so that they show
        // on its flat faces instead of being buried in it.
        s.Cylinder(Vector3.Zero, new Vector3(d * 0.56f, v.WheelWidth + 0.04f, d * 0.56f), v.Trim, 8, axle);
        s.Box(Vector3.Zero, new Vector3(v.WheelWidth + 0.06f, d * 0.5f, 0.09f), Grey);
        s.Box(Vector3.Zero, new Vector3(v.WheelWidth + 0.06f, 0.09f, d * 0.5f), Grey);
        return s.ToMesh("Wheel");
    });

    public static Mesh Body(VehicleRecipe v) => KitMeshes.Get($"Vehicle/{v.Name}/Body", () =>
    {
        var s = new ShapeBuilder();
        float w = v.Width, l = v.Length, bh = v.BodyHeight, c = v.Clearance;
        float yMid = c + bh * 0.5f, yTop = c + bh;
        if (v.Style == VehicleStyle.Buggy)
        {
            // The second size is the top one, so this hull widens upwards, unlike the car hull
            // further down.
            s.Taper(new Vector3(0f, yMid, 0f), new Vector2(w * 0.8f, l * 0.9f), new Vector2(w, l), bh, v.Paint);
            s.Box(new Vector3(0f, yTop + 0.2f, -0.3f), new Vector3(0.5f, 0.4f, 0.4f), Rubber);
            // Four posts at x = ±0.38 w and z = 0.3 and -0.9, which the roof slab below just
            // covers. The frame is fixed at z = -0.3; CabinShift and CabinLength play no part
            // here.
            for (int sx = -1; sx <= 1; sx += 2)
                for (int sz = -1; sz <= 1; sz += 2)
                    s.Cylinder(new Vector3(sx * w * 0.38f, yTop + v.CabinHeight * 0.5f, -0.3f + sz * 0.6f), new Vector3(0.08f, v.CabinHeight, 0.08f), v.Trim, 5);
            s.Box(new Vector3(0f, yTop + v.CabinHeight, -0.3f), new Vector3(w * 0.8f, 0.08f, 1.3f), v.Trim);
            s.Box(new Vector3(0f, yTop + 0.3f, 0.6f), new Vector3(w * 0.7f, 0.5f, 0.05f), Glass.Lighter(0.3f), new Vector3(-20f, 0f, 0f));
        }
        else if (v.Style == VehicleStyle.Van)
        {
            s.Box(new Vector3(0f, yMid, 0f), new Vector3(w, bh, l), v.Paint);
            s.Box(new Vector3(0f, c + bh * 0.72f, l * 0.5f), new Vector3(w * 0.88f, bh * 0.36f, 0.04f), Glass);
            for (int sx = -1; sx <= 1; sx += 2)
                s.Box(new Vector3(sx * w * 0.5f, c + bh * 0.72f, l * 0.2f), new Vector3(0.04f, bh * 0.3f, l * 0.45f), Glass);
            // The extra 1% of width lifts the stripe just clear of the paint, 9 mm a side at 1.8
            // wide; flush faces would flicker. The bands of other styles do the same.
            s.Box(new Vector3(0f, c + bh * 0.45f, 0f), new Vector3(w * 1.01f, 0.12f, l * 0.96f), v.Trim);
        }
        else
        {
            // Share of the length kept at the top of the hull: the lower value slopes nose and
            // tail more, for a 4.3 long car down to 3.225.
            float hood = v.Style is VehicleStyle.Sports or VehicleStyle.Jet ? 0.75f : 0.92f;
            s.Taper(new Vector3(0f, yMid, 0f), new Vector2(w, l), new Vector2(w * 0.96f, l * hood), bh, v.Paint);
            // A recipe with no cabin length gets a bare hull.
            if (v.CabinLength > 0f)
            {
                float ch = v.CabinHeight, cl = v.CabinLength;
                var cc = new Vector3(0f, yTop + ch * 0.45f, v.CabinShift);
                s.Taper(cc, new Vector2(w * 0.9f, cl), new Vector2(w * 0.76f, cl * 0.66f), ch * 0.9f, Glass);
                // The glass ends at 0.9 of the cabin height and the slab starts 5 mm lower, so no
                // gap opens under the roof.
                s.Box(new Vector3(0f, yTop + ch * 0.9f + 0.03f, v.CabinShift), new Vector3(w * 0.78f, 0.07f, cl * 0.68f), v.Paint.Lighter(0.05f));
                s.Box(new Vector3(0f, yTop + 0.04f, v.CabinShift), new Vector3(w * 0.92f, 0.1f, cl * 1.02f), v.Paint.Darker(0.08f));
            }
        }
        // Bumpers and lamps, front (+Z) and back.
        s.Box(new Vector3(0f, c + 0.14f, l * 0.5f), new Vector3(w * 1.02f, 0.2f, 0.16f), Grey);
        s.Box(new Vector3(0f, c + 0.14f, -l * 0.5f), new Vector3(w * 1.02f, 0.2f, 0.16f), Grey);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            s.Box(new Vector3(sx * w * 0.33f, c + bh * 0.62f, l * 0.5f), new Vector3(0.34f, 0.14f, 0.06f), Lamp);
            s.Box(new Vector3(sx * w * 0.35f, c + bh * 0.62f, -l * 0.5f), new Vector3(0.3f, 0.12f, 0.06f), Brake);
            s.Box(new Vector3(sx * w * 0.505f, c + bh * 0.2f, 0f), new Vector3(0.04f, 0.12f, l * 0.7f), Grey.Darker(0.2f));
        }
        // Sedan, Van and Buggy have no case and are finished at this point.
        switch (v.Style)
        {
            case VehicleStyle.Taxi:
                s.Box(new Vector3(0f, Top(v) + 0.12f, v.CabinShift), new Vector3(0.7f, 0.22f, 0.3f), Rgb.Hex("#FFE680"));
                // Larger than the sign by 0.02 in width and depth, so it shows as a dark band
                // around it.
                s.Box(new Vector3(0f, Top(v) + 0.12f, v.CabinShift), new Vector3(0.72f, 0.08f, 0.32f), Rgb.Hex("#141A30"));
                s.Box(new Vector3(0f, yMid, 0f), new Vector3(w * 1.01f, 0.1f, l * 0.6f), Rgb.Hex("#141A30"));
                break;
            case VehicleStyle.Police:
                s.Box(new Vector3(0f, yMid + 0.05f, 0f), new Vector3(w * 1.01f, bh * 0.5f, l * 0.42f), v.Trim);
                s.Box(new Vector3(-0.25f, Top(v) + 0.1f, v.CabinShift), new Vector3(0.42f, 0.16f, 0.3f), Rgb.Hex("#EC2A3C"));
                s.Box(new Vector3(0.25f, Top(v) + 0.1f, v.CabinShift), new Vector3(0.42f, 0.16f, 0.3f), Rgb.Hex("#2D6AEC"));
                break;
            case VehicleStyle.Limo:
                s.Box(new Vector3(0f, c + bh * 0.8f, 0f), new Vector3(w * 1.01f, 0.05f, l * 0.94f), v.Trim);
                break;
            case VehicleStyle.Sports:
                // The wing's underside is at yTop + 0.29 and the struts reach yTop + 0.31, so they
                // end inside it.
                s.Box(new Vector3(0f, yTop + 0.32f, -l * 0.46f), new Vector3(w * 0.9f, 0.06f, 0.36f), v.Trim);
                s.Box(new Vector3(w * 0.3f, yTop + 0.16f, -l * 0.46f), new Vector3(0.06f, 0.3f, 0.12f), Grey);
                s.Box(new Vector3(-w * 0.3f, yTop + 0.16f, -l * 0.46f), new Vector3(0.06f, 0.3f, 0.12f), Grey);
                s.Box(new Vector3(0f, yTop + 0.005f, l * 0.2f), new Vector3(0.3f, 0.02f, l * 0.45f), v.Trim);
                break;
            case VehicleStyle.Monster:
                s.Box(new Vector3(0f, Top(v) + 0.08f, v.CabinShift + 0.4f), new Vector3(w * 0.6f, 0.12f, 0.16f), Lamp);
                // Reaches 0.05 up into the hull, so the beam looks attached whatever the
                // clearance.
                s.Box(new Vector3(0f, c - 0.1f, 0f), new Vector3(0.4f, 0.3f, l * 0.8f), Grey);
                s.Box(new Vector3(0f, yMid, 0f), new Vector3(w * 1.01f, 0.12f, l * 0.8f), Rgb.Hex("#FFD23F"));
                break;
            case VehicleStyle.Jet:
                for (int sx = -1; sx <= 1; sx += 2)
                {
                    var a = new Vector3(sx * w * 0.5f, yMid, 0.6f);
                    var b = new Vector3(sx * (w * 0.5f + 0.9f), yMid - 0.05f, -l * 0.42f);
                    var cpt = new Vector3(sx * w * 0.5f, yMid, -l * 0.45f);
                    // A wing is a flat triangle, so it is added twice, with normals up and down,
                    // to be lit properly from above and below.
                    s.Triangle(a, b, cpt, Vector3.UnitY, v.Paint.Lighter(0.15f));
                    s.Triangle(a, b, cpt, -Vector3.UnitY, v.Paint.Darker(0.2f));
                    s.Box(new Vector3(sx * 0.45f, yMid, -l * 0.5f - 0.05f), new Vector3(0.4f, 0.28f, 0.08f), v.Trim);
                }
                // The last argument shifts the top edge back by 0.25, which sweeps the fin.
                s.Taper(new Vector3(0f, yTop + 0.35f, -l * 0.4f), new Vector2(0.08f, 0.8f), new Vector2(0.05f, 0.3f), 0.7f, v.Paint, default, new Vector2(0f, -0.25f));
                break;
        }
        return s.ToMesh("Body");
    });
}
