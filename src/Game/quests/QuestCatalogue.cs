namespace Marrowind.Game.Quests;

// The campaign's text and targets, kept in content/quests.json so they can be edited
// without touching code. A file that is missing or unreadable costs one log line: the
// world still sets up every quest, with a neutral briefing and nothing to count.
public static class QuestCatalogue
{
    public const string FileName = "quests.json";
    public const int QuestCount = 11;
    public const string NeutralStatement = "Explore Marrowind and keep its animals and people safe.";

    // The layout of the file.
    public sealed class CampaignFile
    {
        public List<Quests.AllQuests> quests = new();
    }

    public static string DefaultPath => Path.Combine(GameSetup.ContentFolder, FileName);

    public static List<Quests.AllQuests> Load() => Load(DefaultPath);

    public static List<Quests.AllQuests> Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("Quests: cannot read " + path + " (" + e.Message.ReplaceLineEndings(" ") + "); quests run with a neutral briefing.");
            return Neutral();
        }
        if (!Json.TryFromJson<CampaignFile>(text, out var file) || file.quests == null || file.quests.Count == 0 || HasHoles(file.quests))
        {
            Log.Warn("Quests: " + path + " is not a campaign file; quests run with a neutral briefing.");
            return Neutral();
        }
        return file.quests;
    }

    static bool HasHoles(List<Quests.AllQuests> quests)
    {
        foreach (var q in quests)
        {
            if (q == null || q.statement == null || q.targets == null) return true;
            foreach (var t in q.targets)
                if (t == null || t.target == null) return true;
        }
        return false;
    }

    public static List<Quests.AllQuests> Neutral()
    {
        var list = new List<Quests.AllQuests>(QuestCount);
        for (int i = 0; i < QuestCount; i++)
            list.Add(new Quests.AllQuests { name = "Quest " + i, statement = NeutralStatement, targets = new() });
        return list;
    }
}
