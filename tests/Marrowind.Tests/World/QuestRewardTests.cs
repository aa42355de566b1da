/*
 * Calls startNext directly after loading each quest and reads the stored preferences back, so the
 * rows are the reward table: which counter a quest raises and to what value.
 */
using Marrowind.Platform.Preferences;

namespace Marrowind.Tests.World;

public sealed class QuestRewardTests
{
    [Theory]
    [InlineData(0, "ClothesObjects", 1)]
    [InlineData(1, "WeaponsObjects", 1)]
    [InlineData(2, "PlayerTypeObjects", 1)]
    [InlineData(3, "WeaponsObjects", 2)]
    [InlineData(4, null, 0)]
    [InlineData(5, "HeadObjects", 1)]
    [InlineData(6, "ClothesObjects", 2)]
    [InlineData(7, "WeaponsObjects", 3)]
    [InlineData(8, "HeadObjects", 2)]
    [InlineData(9, "WeaponsObjects", 4)]
    public void Moving_on_after_a_quest_scores_advances_unlocks_and_opens_the_customisation_screen(int quest, string? key, int value)
    {
        using var w = new WorldRun(quest).Load();
        Prefs.SetInt("TotalScore", 3000);

        w.Director.startNext();
        w.Host.Step();

        Assert.Equal(quest + 1, Prefs.GetInt("Quest"));
        Assert.Equal(quest + 1, Prefs.GetInt("SavedQuest"));
        Assert.Equal(4000, Prefs.GetInt("TotalScore"));
        Assert.Equal("InAppPurchase", w.SceneName);
        // Checks the other counters too, so a reward that lands in the wrong category fails.
        foreach (var counter in new[] { "PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects" })
            Assert.Equal(counter == key ? value : 0, Prefs.GetInt(counter));
        // Quest 4 gives nothing: its null key falls back to WeaponsObjects, which must then not
        // have been written at all.
        Assert.Equal(key != null, Prefs.HasKey(key ?? "WeaponsObjects"));
    }
}
