/*
 * Models three collectable items: each property passes KitMeshes.Get a key and a lambda that
 * stacks coloured primitives in a ShapeBuilder and returns its mesh, with no separate shape for
 * far views.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.World;

// Things the hero picks up: meat, mushrooms, health potions.
public static class PickupMeshes
{
    public static Mesh Meat => KitMeshes.Get("Pickup/Meat", () =>
    {
        var s = new ShapeBuilder();
        var bone = Rgb.Hex("#FFF4DC");
        s.Ball(new Vector3(0f, 0.25f, 0.05f), new Vector3(0.5f, 0.4f, 0.6f), Rgb.Hex("#C8463C"), 1);
        s.Ball(new Vector3(0f, 0.27f, 0.12f), new Vector3(0.4f, 0.34f, 0.36f), Rgb.Hex("#E06A5A"), 0);
        // Turned to lie along Z, the bone runs from -0.55 to -0.15 and so sinks 0.1 into the meat,
        // whose end is at -0.25; the two knobs cover its free end.
        s.Cylinder(new Vector3(0f, 0.22f, -0.35f), new Vector3(0.1f, 0.4f, 0.1f), bone, 6, new Vector3(90f, 0f, 0f));
        s.Ball(new Vector3(0.05f, 0.22f, -0.56f), 0.13f, bone, 0);
        s.Ball(new Vector3(-0.05f, 0.22f, -0.56f), 0.13f, bone, 0);
        return s.ToMesh("Meat");
    });

    public static Mesh Mushroom => KitMeshes.Get("Pickup/Mushroom", () =>
    {
        var s = new ShapeBuilder();
        var white = Rgb.Hex("#FFF4DC");
        s.Cylinder(new Vector3(0f, 0.18f, 0f), new Vector3(0.16f, 0.36f, 0.16f), white, 6);
        s.Ball(new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Rgb.Hex("#EC4A3C"), 1);
        // Five dots, 72 degrees apart, sit 0.15 from the axis, where the cap's surface is at about
        // 0.52. Centred at 0.5 with a radius of 0.04, they poke out by some 0.02.
        for (int k = 0; k < 5; k++)
        {
            float a = k * 72f * MathUtil.Deg2Rad;
            s.Ball(new Vector3(MathF.Sin(a) * 0.15f, 0.5f, MathF.Cos(a) * 0.15f), 0.08f, white, 0);
        }
        s.Cylinder(new Vector3(0.22f, 0.1f, 0.1f), new Vector3(0.08f, 0.2f, 0.08f), white, 5);
        s.Ball(new Vector3(0.22f, 0.22f, 0.1f), new Vector3(0.22f, 0.13f, 0.22f), Rgb.Hex("#F7821B"), 0);
        return s.ToMesh("Mushroom");
    });

    public static Mesh Potion => KitMeshes.Get("Pickup/Potion", () =>
    {
        var s = new ShapeBuilder();
        s.Ball(new Vector3(0f, 0.22f, 0f), new Vector3(0.4f, 0.4f, 0.4f), Rgb.Hex("#EE5AA8"), 1);
        s.Ball(new Vector3(-0.07f, 0.29f, 0.12f), 0.1f, Rgb.Hex("#FFD0EA"), 0);
        s.Cylinder(new Vector3(0f, 0.46f, 0f), new Vector3(0.14f, 0.16f, 0.14f), Rgb.Hex("#F4D8E8"), 6);
        s.Cylinder(new Vector3(0f, 0.57f, 0f), new Vector3(0.17f, 0.08f, 0.17f), Rgb.Hex("#A8672E"), 6);
        // The cross stands at the front of the glass, which reaches z = 0.2, so its face at 0.21
        // stays visible. Both bars share that depth and one colour, so their overlap doesn't show.
        s.Box(new Vector3(0f, 0.23f, 0.2f), new Vector3(0.16f, 0.05f, 0.02f), Rgb.Hex("#FFFFFF"));
        s.Box(new Vector3(0f, 0.23f, 0.2f), new Vector3(0.05f, 0.16f, 0.02f), Rgb.Hex("#FFFFFF"));
        return s.ToMesh("Potion");
    });
}
