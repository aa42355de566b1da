/*
 * Checks how CLProgress stores quest progress in Prefs. Finishing a quest writes the next number
 * under the given key, while SavedQuest keeps the highest number reached.
 */
using Marrowind.Game.Flow;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Flow;

public sealed class CLProgressTests : IDisposable
{
    /// <summary>
    /// Fields are set up in order, so the service doubles are in place before CLProgress is built.
    /// </summary>
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    readonly CLProgress _progress = new();

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// SavedQuest becomes the larger of its old value and finished + 1: 3 with 5 finished gives 6,
    /// but 9 with 2 finished stays 9. Null leaves the key unset.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1)]
    [InlineData(3, 5, 6)]
    [InlineData(6, 5, 6)]
    [InlineData(9, 2, 9)]
    public void Finishing_a_quest_moves_quest_on_and_never_lowers_saved_quest(int? savedBefore, int finished, int savedAfter)
    {
        if (savedBefore is int saved)
        {
            Prefs.SetInt("SavedQuest", saved);
        }
        Prefs.SetInt("TotalScore", 2000);

        int level = _progress.getUpdatedLevel("Quest", finished);

        Assert.Equal(finished + 1, level);
        Assert.Equal(finished + 1, Prefs.GetInt("Quest"));
        Assert.Equal(savedAfter, Prefs.GetInt("SavedQuest"));
        Assert.Equal(2000, Prefs.GetInt("TotalScore"));
    }

    [Fact]
    public void Update_level_writes_the_given_key_and_reset_clears_only_saved_quest()
    {
        _progress.updateLevel("Quest", 7);
        Assert.Equal(8, Prefs.GetInt("Quest"));
        Assert.Equal(8, Prefs.GetInt("SavedQuest"));

        _progress.ResetData();

        Assert.Equal(0, Prefs.GetInt("SavedQuest"));
        // The reset writes a zero and keeps the key.
        Assert.True(Prefs.HasKey("SavedQuest"));
        Assert.Equal(8, Prefs.GetInt("Quest"));
    }
}
