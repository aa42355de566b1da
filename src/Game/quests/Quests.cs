namespace Marrowind.Game.Quests;

// The campaign: one definition per quest number, and the statement and targets of the
// quest being played. The director takes the two lists themselves, so counting a target
// changes them here too.
public partial class Quests : Component
{
    public List<AllQuests> allQuests = new() { new(), new(), new(), new(), new() };
    public List<string> targets = new();
    public List<int> Amount = new();
    public string quest = "";

    public bool setQuest(int questId)
    {
        if (questId < 0 || questId >= allQuests.Count)
        {
            Log.Info("No further quests are added !");
            return false;
        }
        var definition = allQuests[questId];
        quest = definition.statement;
        int n = definition.targets.Count;
        targets = new List<string>(n);
        Amount = new List<int>(n);
        for (int i = 0; i < n; i++)
        {
            targets.Add(definition.targets[i].target);
            Amount.Add(definition.targets[i].amount);
        }
        return true;
    }

    public List<string> getQuestTarget() => targets;

    public List<int> getQuestTargetAmount() => Amount;

    public string getStatement() => quest;
}
