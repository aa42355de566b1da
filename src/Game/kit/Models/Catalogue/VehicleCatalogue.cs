/*
 * Registers the showroom, traffic and chase vehicle specs with the kit under their own names, each
 * with a callback that hands its spec to VehicleBuilder when invoked.
 */
using Marrowind.Game.Kit.Models.Vehicles;

namespace Marrowind.Game.Kit.Models.Catalogue;

// Showroom vehicles Vehicle0..Vehicle3, traffic cars and the chase cars.
internal static class VehicleCatalogue
{
    public static void Register(ModelKit kit)
    {
        foreach (var v in VehicleSpecs.Showroom) Add(kit, v);
        foreach (var v in VehicleSpecs.Traffic) Add(kit, v);
        Add(kit, VehicleSpecs.MafiaCar);
        Add(kit, VehicleSpecs.RobbersCar);
    }

    static void Add(ModelKit kit, VehicleSpec v) => kit.Add(v.Name, ModelCategory.Vehicle, root => VehicleBuilder.Build(root, v));
}
