/*
 * Registers each showroom, traffic and chase-car recipe under its own name, paired with a callback
 * that passes the root object and that recipe to VehicleBuilder, which does the building.
 */
using Marrowind.Game.Kit.Models.Vehicles;

namespace Marrowind.Game.Kit.Models.Catalogue;

// Showroom vehicles Vehicle0..Vehicle3, traffic cars and the chase cars.
internal static class VehicleCatalogue
{
    public static void Register(ModelKit kit)
    {
        foreach (var v in VehicleRecipes.Showroom) Add(kit, v);
        foreach (var v in VehicleRecipes.Traffic) Add(kit, v);
        Add(kit, VehicleRecipes.MafiaCar);
        Add(kit, VehicleRecipes.RobbersCar);
    }

    static void Add(ModelKit kit, VehicleRecipe v) => kit.Add(v.Name, ModelCategory.Vehicle, root => VehicleBuilder.Build(root, v));
}
