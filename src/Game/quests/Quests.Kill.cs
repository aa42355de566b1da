namespace Marrowind.Game.Quests;

public partial class Quests
{
    // One target of a quest: reports must carry exactly this name (case counts).
    public sealed class Kill
    {
        public string name = "Target Info";
        public string target = "";
        public int amount;
    }
}
