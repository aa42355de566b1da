namespace Marrowind.Pilot;

// How the pilot wins one quest: which group holds its targets and which of them to beat,
// or the points to walk over. A quest whose way to win the game does not offer yet has
// no plan and is reported as such.
public sealed record QuestPlan(int Quest, string Name, string Group, string[] Beat, bool Collect = false, bool Reach = false, bool InOrder = false, bool Furious = false)
{
    public static readonly IReadOnlyDictionary<int, QuestPlan> Table = new Dictionary<int, QuestPlan>
    {
        [0] = new(0, "First Hunt", "zone1enemies", ["Deer", "Boar"]),
        // The rescues: run to the quest's marker, where the arrow points, before the threat
        // gets there; being on the spot first is the rescue.
        [1] = new(1, "Rolling Rock", "zone2enemies", [], Reach: true),
        [2] = new(2, "Cat on the Cliff", "zone3enemies", [], Reach: true),
        [3] = new(3, "Street Gang", "zone4enemies", ["Thug", "GangBoss"]),
        // The guards first, then the jeep is driven to its bay (DrivePlan).
        [4] = new(4, "Stolen Jeep", "zone5enemies", ["Guard"]),
        [5] = new(5, "The Crossing", "zone6enemies", [], Reach: true),
        [6] = new(6, "Runaway", "zone7enemies", [], Reach: true),
        [7] = new(7, "Warehouse Raid", "zone8enemies", ["Thug", "Gunner"], Furious: true),
        [8] = new(8, "Meat Run", "", [], Collect: true),
        // The gunners shoot from afar while the hero trades blows with their boss: them first,
        // each with the furious bite from range, before the gang closes in.
        [9] = new(9, "The Kingpin", "zone10enemies", ["Gunner", "Kingpin"], InOrder: true, Furious: true),
        [10] = new(10, "Free Roam", "freeQuestenemies", ["Thug"], Furious: true),
    };
}
