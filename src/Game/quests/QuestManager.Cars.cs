namespace Marrowind.Game.Quests;

public partial class QuestManager
{
    // A car quest: the driven car's arrow turns to the success point once the hero is in.
    public bool carMission;

    // Stops left before the destination quest's last one.
    public int destinations;
}
