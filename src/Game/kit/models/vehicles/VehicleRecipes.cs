/*
 * Lists the ready-made vehicles as shared recipes that VehicleBuilder can turn into models. Each
 * name becomes part of a mesh key, so it must stay unique across the arrays and the single cars
 * below.
 */
namespace Marrowind.Game.Kit.Models.Vehicles;

// The showroom's four hero vehicles, the city's traffic and the two chase cars.
public static class VehicleRecipes
{
    static System.Numerics.Vector4 C(string hex) => Rgb.Hex(hex);

    /// <summary>
    /// Keep Length at 4 × WheelRadius + 0.6 or more, or the front and rear tyres overlap. Vehicle2
    /// is right at that limit: 4 × 0.85 + 0.6 = 4.
    /// </summary>
    public static readonly VehicleRecipe[] Showroom =
    {
        new("Vehicle0", VehicleStyle.Buggy) { Length = 3.4f, Width = 1.9f, BodyHeight = 0.5f, CabinHeight = 0.9f, CabinLength = 1.4f, WheelRadius = 0.5f, WheelWidth = 0.42f, Clearance = 0.35f, Paint = C("#EC4A3C"), Trim = C("#FFC52E") },
        new("Vehicle1", VehicleStyle.Sports) { Length = 4.3f, Width = 2f, BodyHeight = 0.5f, CabinHeight = 0.45f, CabinLength = 1.6f, CabinShift = -0.3f, WheelRadius = 0.38f, WheelWidth = 0.34f, Clearance = 0.18f, Paint = C("#3A6EE8"), Trim = C("#FFC52E") },
        new("Vehicle2", VehicleStyle.Monster) { Length = 4f, Width = 2.2f, BodyHeight = 0.8f, CabinHeight = 0.7f, CabinLength = 1.6f, WheelRadius = 0.85f, WheelWidth = 0.6f, Clearance = 0.9f, Paint = C("#3DB85A"), Trim = C("#2E3B4E") },
        new("Vehicle3", VehicleStyle.Jet) { Length = 4.4f, Width = 2f, BodyHeight = 0.55f, CabinHeight = 0.55f, CabinLength = 1.5f, CabinShift = 0.2f, WheelRadius = 0.36f, WheelWidth = 0.3f, Clearance = 0.3f, Paint = C("#9B4FDC"), Trim = C("#8FD8FF") },
    };

    /// <summary>
    /// Cars that give no sizes take the recipe's defaults. A van sets CabinHeight to zero because
    /// its body is the full height: Top still adds the cabin, and anything above zero would lift
    /// the markers off the roof at 1.8.
    /// </summary>
    public static readonly VehicleRecipe[] Traffic =
    {
        new("Car0", VehicleStyle.Sedan) { Paint = C("#F4F4F0") },
        new("Car1", VehicleStyle.Taxi) { Paint = C("#FFD23F") },
        new("Car2", VehicleStyle.Van) { Length = 4.6f, BodyHeight = 1.5f, CabinLength = 0f, CabinHeight = 0f, Paint = C("#2DA8EC"), Clearance = 0.3f },
        new("Car3", VehicleStyle.Police) { Paint = C("#1A2547"), Trim = C("#F4F8FF") },
        new("Car4", VehicleStyle.Sedan) { Paint = C("#F7821B"), Length = 3.6f, CabinLength = 1.7f },
    };

    public static readonly VehicleRecipe MafiaCar = new("MafiaCar", VehicleStyle.Limo) { Length = 5.4f, CabinLength = 3f, Paint = C("#22222A"), Trim = C("#C9A040") };

    public static readonly VehicleRecipe RobbersCar = new("RobbersCar", VehicleStyle.Van) { Length = 4.4f, BodyHeight = 1.5f, CabinLength = 0f, CabinHeight = 0f, Paint = C("#7A8A5A"), Trim = C("#3A3A30"), Clearance = 0.3f };
}
