namespace Marrowind.Game.Quests;

// A quest giver of the older quest chain: which quest it hands out, the progress at which
// that quest is finished, and how far the player has got with it.
public class QuestClient : Component
{
    // The chain counts a quest done a few steps after its finish mark.
    public const int FinishMargin = 9;

    public int questId;
    public int finishProgress;
    public int progress;

    public bool IsFinished => progress >= finishProgress + FinishMargin;
}
