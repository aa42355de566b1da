using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Scenes.World;

// What the hero does with a building: rope to it (its layer and tag), land on its roof
// from the air (a "Roof" trigger over the roof, good for one landing), and take off again
// from the pad on some roofs and by the city's streets (a "WalkToFly" trigger).
internal static class Rooftops
{
    public const string TakeOffName = "WalkToFly";

    // The pad sits in a corner, clear of the middle where a landing puts the hero down,
    // so a landing does not take straight off again.
    public static void Building(GameObject building, float roofHeight, Vector2 footprint, bool pad)
    {
        building.Tag = "Building";
        building.Layer = GameSetup.BuildingLayer;
        var roofT = building.Transform.Find(FlightSystem.RoofName);
        var roof = roofT != null ? roofT.GameObject : new GameObject(FlightSystem.RoofName, building.Transform);
        var roofLocal = new Vector3(0f, roofHeight, 0f);
        roof.Transform.LocalPosition = roofLocal;
        var trigger = roof.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(footprint.X, 3f, footprint.Y);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        if (!pad) return;
        var scale = building.Transform.LocalScale.X;
        var corner = roofLocal + new Vector3(footprint.X * 0.5f - 2f / scale, 0.45f, footprint.Y * 0.5f - 2f / scale);
        var at = building.Transform.TransformPoint(corner);
        TakeOff(building.Transform.Parent, at);
    }

    public static GameObject TakeOff(Transform? parent, Vector3 at)
    {
        var pad = Kit.Models.ModelKit.Shared.Build("TakeOffPoint", parent)!;
        pad.Name = TakeOffName;
        pad.Transform.Position = at;
        pad.Transform.LocalScale = new Vector3(0.8f);
        var trigger = pad.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.4f, 2f, 2.4f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        return pad;
    }

    // A pad a few steps behind the start of each city quest that may be flown; the races
    // on foot (quest 5 in the city) get none.
    public static void Streets(Transform city)
    {
        for (int q = 3; q < QuestSpots.Starts.Length; q++)
        {
            if (q == 5) continue;
            var d = QuestSpots.Points[q] - QuestSpots.Starts[q];
            d.Y = 0f;
            d = d.LengthSquared() < 1f ? Vector3.UnitZ : Vector3.Normalize(d);
            TakeOff(city, QuestSpots.Starts[q] - d * 6f + new Vector3(0f, 0.2f, 0f));
        }
    }
}
