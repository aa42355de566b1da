/*
 * Checks that free mode leaves the stored campaign quest alone and is switched off on the way back
 * to the campaign. The first tests load the world with the free mode flag set and a stored quest,
 * then start, win or leave it. The last drives the front end instead, and reads the flag after
 * Play and after a level is picked.
 */
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;
using Marrowind.Tests.FrontEnd;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

// Free mode runs beside the campaign: it never moves the campaign's position and it is
// left as soon as the player picks the campaign again.
public sealed class FreeModeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Free_mode_starts_in_the_city_on_its_ground_whatever_the_stored_quest(int stored)
    {
        using var w = new WorldRun(quest: stored, freeMode: 1).Load();
        var qm = w.Director;
        // Free mode has its own quest id, 10, whatever quest is stored.
        Assert.Equal(10, qm.questId);
        Assert.True(Shown(qm.city));
        Assert.False(Shown(qm.jungle));
        // Four seconds are enough for a hero without ground under it to drop well below -2, so the
        // height range catches a fall through the city floor.
        w.Host.RunSeconds(4f);
        Assert.InRange(qm.players[0]!.Transform.Position.Y, -2f, 30f);
    }

    [Fact]
    public void Winning_free_mode_or_going_home_from_it_keeps_the_campaign_where_it_was()
    {
        // Each case has its own block, so the first world is disposed before the second one sets
        // up its preferences.
        using (var w = new WorldRun(quest: 7, freeMode: 1).Load())
        {
            Prefs.SetInt("SavedQuest", 7);
            var qm = w.Director;
            w.Begin();
            // With nothing left to do in any count the director sees the quest as won, and the
            // rating box follows within the ten seconds allowed.
            for (int i = 0; i < qm.Amount.Count; i++) qm.Amount[i] = 0;
            Assert.False(float.IsNaN(w.SecondsUntil(() => Shown(qm.rateBox), 10f)));
            qm.hideSuccessStartNext();
            w.Host.Step();
            Assert.Equal("InAppPurchase", w.SceneName);
            Assert.Equal(7, Prefs.GetInt("Quest"));
            Assert.Equal(7, Prefs.GetInt("SavedQuest"));
            // The win is still paid: the score rises although both stored quest numbers stay at 7.
            Assert.Equal(1000, Prefs.GetInt("TotalScore"));
        }
        using (var w = new WorldRun(quest: 4, freeMode: 1).Load())
        {
            w.Begin();
            w.Director.Home();
            w.Host.Step();
            Assert.Equal("MainMenu", w.SceneName);
            Assert.Equal(4, Prefs.GetInt("Quest"));
        }
    }

    [Fact]
    public void Play_and_the_level_select_leave_free_mode()
    {
        using (var game = new FrontEndRig(FrontEndRig.Returning(("Quest", 9), ("FreeMode", 1))))
        {
            game.OpenMenu();
            game.Tap("MainMenu/Play");
            Assert.Equal("InAppPurchase", game.Scene);
            Assert.Equal(0, Prefs.GetInt("FreeMode"));
        }
        using (var game = new FrontEndRig(FrontEndRig.Returning(("Quest", 3), ("SavedQuest", 3), ("FreeMode", 1))))
        {
            Marrowind.Game.Flow.CrazyLevelPages.toolChosen = true;
            game.Load("CrazyLevelScene");
            game.Tap("LevelSelect/Levels/Level2");
            Assert.Equal("Loading", game.Scene);
            Assert.Equal(0, Prefs.GetInt("FreeMode"));
        }
    }
}
