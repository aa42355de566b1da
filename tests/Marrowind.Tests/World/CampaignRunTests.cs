/*
 * Plays one quest from briefing to the next scene, checks that every campaign quest can be
 * completed with what its group holds, and loads faulty campaign files. The played quest follows
 * the director's own order: briefing, OK, reported kills, success box, next button. Kills are
 * reported straight to the director, so no fighting is simulated.
 */
using Marrowind.Game.Combat;
using Marrowind.Game.Quests;
using Marrowind.Platform;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class CampaignRunTests
{
    [Fact]
    public void Quest_three_from_briefing_to_the_customisation_screen()
    {
        using var w = new WorldRun(3).Load();
        var qm = w.Director;
        var statement = QuestCatalogue.Load()[3].statement;

        // SecondsUntil returns the time waited, which pins the briefing to about 4 s after
        // loading.
        Assert.InRange(w.SecondsUntil(() => Shown(qm.infoBox), 6f), 3.9f, 4.1f);
        Assert.Equal(statement, qm.infoBox!.GetComponentInChildren<Text>(true)!.Value);
        w.SecondsUntil(() => Shown(qm.infoBoxOk), 3f);
        w.Host.Step();
        w.Click(qm.infoBoxOk!);
        Assert.False(Shown(qm.infoBox));
        Assert.Equal(new[] { "Level Play31" }, w.Services.AnalyticsRecorder.Events);

        // Every target the quest names, reported by the characters of its group.
        var group = qm.zone4enemies!;
        for (int t = 0; t < qm.target.Count; t++)
        {
            string name = qm.target[t];
            // Copied first, because targetKilled lowers the director's own Amount while the loop
            // runs.
            int needed = qm.Amount[t];
            foreach (var status in group.GetComponentsInChildren<StatusC>())
            {
                if (needed == 0) break;
                if (status.Name != name) continue;
                qm.targetKilled(status.GameObject);
                needed--;
            }
        }
        // The loop ends quietly if the group has too few of a name; the shortage shows up here.
        Assert.All(qm.Amount, a => Assert.Equal(0, a));

        Assert.InRange(w.SecondsUntil(() => Shown(qm.successBox), 10f), 7.9f, 8.1f);
        // The result screen runs at its own time scale, which must be back to 1 once the next
        // scene is open.
        Assert.Equal(QuestManager.ResultTimeScale, w.Host.Engine.Clock.TimeScale);
        w.Host.Step(3);
        w.Click(qm.successBox!.Transform.Find("Box/NextButton")!.GameObject.GetComponent<Button>()!);

        Assert.Equal("InAppPurchase", w.SceneName);
        Assert.Equal(4, Prefs.GetInt("Quest"));
        Assert.Equal(4, Prefs.GetInt("SavedQuest"));
        Assert.Equal(1000, Prefs.GetInt("TotalScore"));
        Assert.Equal(2, Prefs.GetInt("WeaponsObjects"));
        Assert.Equal(1f, w.Host.Engine.Clock.TimeScale);
        Assert.Contains("Level Success31", w.Services.AnalyticsRecorder.Events);
    }

    // Rescues count "Cat", the meat run "Meat", and every other target is something in the
    // quest's own group with that exact name, present at least as often as needed.
    [Fact]
    public void Every_quest_of_the_campaign_can_be_finished_in_its_own_group()
    {
        var campaign = QuestCatalogue.Load();
        Assert.Equal(QuestCatalogue.QuestCount, campaign.Count);
        using var w = new WorldRun(0).Load();
        var qm = w.Director;
        // Indexed by quest number, so the order matters: quest 0 uses zone 1 and index 10 is the
        // free quest's group. A longer campaign needs more entries here.
        GameObject?[] groups =
        {
            qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies,
            qm.zone6enemies, qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies, qm.freeQuestenemies,
        };
        for (int q = 0; q < campaign.Count; q++)
        {
            Assert.False(string.IsNullOrWhiteSpace(campaign[q].statement));
            Assert.NotEmpty(campaign[q].targets);
            foreach (var t in campaign[q].targets)
            {
                Assert.True(t.amount > 0, $"quest {q}: {t.target}");
                // Each target also needs an icon of exactly its name, or its count could not be
                // shown.
                Assert.Contains(qm.animals, icon => icon!.Name == t.target);
                if (q is 1 or 2 or 5 or 6) { Assert.Equal("Cat", t.target); continue; }
                // Meat is not looked for in the group; the collection quest must have at least as
                // many positions as the amount asks.
                if (q == 8) { Assert.Equal("Meat", t.target); Assert.True(qm.GetComponent<CollectionQuest>()!.positions.Count >= t.amount); continue; }
                int present = 0;
                foreach (Transform child in Children(groups[q]!.Transform))
                    if (child.GameObject.Name == t.target) present++;
                Assert.True(present >= t.amount, $"quest {q} needs {t.amount} {t.target}, its group has {present}");
            }
        }
    }

    /// <summary>
    /// The three cases are no file, JSON cut off midway, and valid JSON with an empty quest list.
    /// Each must log a single line and still give the full number of quests, so code indexing by
    /// quest number keeps working.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"quests\": [ { \"statement\": ")]
    [InlineData("{ \"quests\": [] }")]
    public void A_missing_or_broken_campaign_file_costs_one_line_and_gives_neutral_quests(string? content)
    {
        using var services = ServiceDoubles.Install();
        // A fresh GUID in the name keeps runs from meeting each other's files.
        var path = Path.Combine(Path.GetTempPath(), "marrowind-quests-" + Guid.NewGuid().ToString("N") + ".json");
        if (content != null) File.WriteAllText(path, content);
        try
        {
            var quests = QuestCatalogue.Load(path);
            Assert.Single(services.LogSink.Lines);
            Assert.Equal(QuestCatalogue.QuestCount, quests.Count);
            Assert.All(quests, q => Assert.Equal(QuestCatalogue.NeutralStatement, q.statement));
        }
        finally
        {
            // Deleting a file that does not exist does not throw, so the null case passes through
            // here too.
            File.Delete(path);
        }
    }

    /// <summary>
    /// Direct children only, inactive ones included; anything nested deeper is not counted as
    /// present.
    /// </summary>
    static IEnumerable<Transform> Children(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++) yield return t.GetChild(i);
    }
}
