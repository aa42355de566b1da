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
        // up the east avenue. Keep to the right-hand lanes, clear of the cars parked along
        // the kerbs, then turn in over the pavement north of the street tree by the bay's row, which
        // a straight cut from the avenue ran into.
        [4] = new(4, "zone5enemies", "PoliceJeep",
        [
            new(228f, 0f, -91.5f),
            new(241.5f, 0f, -80f),
            new(241.5f, 0f, -50f),
            new(242.5f, 0f, -44f),
            new(248.5f, 0f, -37.5f),
            new(255f, 0f, -39.5f),
            new(261f, 0f, -40.5f),
        ]),
    };
}
