/*
 * Selects the hull shape and extras that VehicleBuilder gives a vehicle.
 */
namespace Marrowind.Game.Kit.Models.Vehicles;

public enum VehicleStyle
{
    Sedan,
    Taxi,
    Van,
    Police,
    Limo,
    Buggy,
    Sports,
    Monster,
    Jet,
}
