namespace Marrowind.Game.Quests;

public partial class Quests
{
    // One quest of the campaign: what the briefing says and what must be done.
    public sealed class AllQuests
    {
        public string name = "Quest";
        public string statement = "";
        public List<Kill> targets = new() { new(), new(), new(), new(), new() };
    }
}
