/*
 * Checks car events against the current quest and marks it done by setting the director's counter
 * to 1. The director is taken from this same object in Start; without one, events change nothing
 * in the quest.
 */
using Marrowind.Game.Quests;

namespace Marrowind.Game.Player;

// Turns the car events of the traffic and chase cars into progress for the car quests.
public class PlayerTriggerEvents : Component
{
    public QuestManager? questManager;
    public GameObject? destination;
    public List<GameObject?> objects = new();
    public List<Transform?> successPoints = new();
    public string needVehicle = "";

    protected override void Start() => questManager = GetComponent<QuestManager>();

    /// <summary>
    /// Without a director this gives -1, which matches none of the quests tested below.
    /// </summary>
    int QuestId => questManager?.questId ?? -1;

    void Complete()
    {
        if (questManager != null) questManager.counter = 1;
    }

    public void onCollision(string key, GameObject? other)
    {
        if (key == "Car" && QuestId == 1) Complete();
    }

    public void verifyVehicle(GameObject? vehicle)
    {
        if (vehicle == null) return;
        if (QuestId == 1 && vehicle.Name == "MafiaCar")
        {
            // Quest 1 puts the hero back on foot before completing; quest 6 completes without
            // that.
            GetComponent<Tranformation>()?.getOutOfVehicle();
            Complete();
        }
        else if (QuestId == 6 && vehicle.Name == "RobbersCar") Complete();
    }

    public void carOnReachDestination(GameObject? vehicle) => verifyVehicle(vehicle);

    /// <summary>
    /// With destinations at 2, two calls bring it to 1 and then 0, and the third completes the
    /// quest.
    /// </summary>
    public void pointNext()
    {
        if (QuestId != 1 || questManager == null) return;
        if (questManager.destinations > 0)
        {
            questManager.destinations--;
            var first = successPoints.Count > 0 ? successPoints[0] : null;
            if (destination != null && first != null) destination.Transform.Position = first.Position;
        }
        else Complete();
    }
}
