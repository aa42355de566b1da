/*
 * Carries the sizes, colours and style a vehicle is built from, fixed once created, with defaults
 * that make a plain 4 m car so that a recipe sets only what differs.
 */
using System.Numerics;

namespace Marrowind.Game.Kit.Models.Vehicles;

// One vehicle: body box and cabin sizes in metres, colours, wheels.
public sealed record VehicleRecipe(string Name, VehicleStyle Style)
{
    public float Length { get; init; } = 4f;
    public float Width { get; init; } = 1.8f;
    public float BodyHeight { get; init; } = 0.7f;
    public float CabinHeight { get; init; } = 0.6f;
    /// <summary>
    /// Zero leaves the cabin out; Buggy and Van hulls don't read it.
    /// </summary>
    public float CabinLength { get; init; } = 2f;
    public float CabinShift { get; init; } = -0.2f;
    public float WheelRadius { get; init; } = 0.38f;
    public float WheelWidth { get; init; } = 0.3f;
    public float Clearance { get; init; } = 0.25f;
    public Vector4 Paint { get; init; } = Rgb.Hex("#EC4A3C");
    public Vector4 Trim { get; init; } = Rgb.Hex("#F4F8FF");
}
