using System.Numerics;

namespace Marrowind.Pilot;

// A quest won behind the wheel: which car to take (its group and name in the dump), and
// the way by road from where it stands to where it must be parked, as a player who knows
// the streets would drive it. The route's last point is the bay the arrow shows.
public sealed record DrivePlan(int Quest, string Group, string Car, Vector3[] Route)
{
    public static readonly IReadOnlyDictionary<int, DrivePlan> Table = new Dictionary<int, DrivePlan>
    {
        // The jeep stands on the south road facing east; the bay is in the police car park
        // up the east avenue. The traffic keeps to its lanes and stops for no car, and one
        // coming up behind pushed the slower jeep on for tens of metres: keep to the crown
        // of the road between the lanes, cross the northbound lane only to turn in, and
        // turn in north of the street tree by the bay's row, which a straight cut from the
        // avenue ran into.
        [4] = new(4, "zone5enemies", "PoliceJeep",
        [
            new(222f, 0f, -90f),
            new(232f, 0f, -90f),
            new(240f, 0f, -82f),
            new(240f, 0f, -50f),
            new(241.5f, 0f, -42.5f),
            new(247.5f, 0f, -37.5f),
            new(255f, 0f, -39.5f),
            new(261f, 0f, -40.5f),
        ]),
    };
}
