/*
 * Checks how the director counts quest targets and how quest definitions are handed out. The
 * counting tests build a director with chosen names and amounts, call its report methods directly
 * and read the amounts and icon texts. xUnit makes a new instance for each test, so lists and logs
 * do not carry over.
 */
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.World;

public sealed class CountingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the service doubles are in place before the host is
    /// created.
    /// </summary>
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    readonly HeadlessHost _host = new();
    QuestManager _qm = null!;

    public void Dispose() => _services.Dispose();

    // A director with a quest that lists "Meat" twice, and an icon per name; never stepped,
    // so only the counting runs.
    QuestManager Director(string[] names, int[] amounts)
    {
        _host.Build(_ =>
        {
            _qm = new GameObject("GameManager").AddComponent<QuestManager>();
            _qm.target = new List<string>(names);
            _qm.Amount = new List<int>(amounts);
            foreach (var name in new[] { "Meat", "Thug" })
            {
                var icon = new GameObject(name);
                new GameObject("Count", icon.Transform).AddComponent<Text>().Value = "?";
                _qm.animals.Add(icon);
            }
        });
        return _qm;
    }

    /// <summary>
    /// Throws if no icon has the name; the search for the text includes inactive objects.
    /// </summary>
    static string IconText(QuestManager qm, string name) => qm.animals.Find(a => a!.Name == name)!.GetComponentInChildren<Text>(true)!.Value;

    [Fact]
    public void A_name_listed_twice_counts_for_both_entries_and_stops_at_zero()
    {
        var director = Director(new[] { "Meat", "Thug", "Meat" }, new[] { 2, 3, 1 });

        // One report lowers both "Meat" entries, 2 to 1 and 1 to 0, and the icon shows the later
        // entry's 0. Two more reports bring the first to 0 and leave it there instead of going
        // negative.
        director.consumed("Meat");
        Assert.Equal(new[] { 1, 3, 0 }, director.Amount);
        Assert.Equal("0", IconText(director, "Meat"));

        director.consumed("Meat");
        director.consumed("Meat");
        Assert.Equal(new[] { 0, 3, 0 }, director.Amount);
    }

    [Fact]
    public void Names_count_only_when_they_match_exactly()
    {
        var director = Director(new[] { "Meat", "Thug" }, new[] { 2, 2 });

        // Wrong case, a trailing space and a "(Clone)" suffix each fail to match, and the icon
        // keeps its starting "?".
        director.consumed("meat");
        director.reached("Thug ");
        director.targetKilled(new GameObject("Thug(Clone)"));
        Assert.Equal(new[] { 2, 2 }, director.Amount);
        Assert.Equal("?", IconText(director, "Meat"));

        // Kills are matched by the object's name and arrivals by the string passed, yet both lower
        // the same list.
        director.targetKilled(new GameObject("Thug"));
        director.reached("Meat");
        Assert.Equal(new[] { 1, 1 }, director.Amount);
        Assert.Equal("1", IconText(director, "Thug"));
    }

    [Fact]
    public void Quest_definitions_fill_fresh_lists_and_refuse_a_number_past_the_end()
    {
        _host.Build(_ =>
        {
            var quests = new GameObject("q").AddComponent<Quests>();
            quests.allQuests = new List<Quests.AllQuests>
            {
                new() { statement = "Eat", targets = new() { new() { target = "Meat", amount = 3 }, new() { target = "Boar", amount = 1 } } },
                new() { statement = "Nothing to do", targets = new() },
            };
            Assert.True(quests.setQuest(0));
            Assert.Equal("Eat", quests.getStatement());
            Assert.Equal(new[] { "Meat", "Boar" }, quests.getQuestTarget());
            Assert.Equal(new[] { 3, 1 }, quests.getQuestTargetAmount());

            // Quest 1 has no targets, so an amount left over from quest 0 would show here.
            Assert.True(quests.setQuest(1));
            Assert.Empty(quests.getQuestTargetAmount());

            // With two quests the valid numbers are 0 and 1; 2 is refused with false and a log
            // line, not an exception.
            Assert.False(quests.setQuest(2));
            Assert.Contains(_services.LogSink.Lines, l => l.Contains("No further quests are added !"));
        });
    }
}
