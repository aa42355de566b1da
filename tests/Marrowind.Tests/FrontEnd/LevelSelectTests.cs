/*
 * Checks the level select and the loading screen that follows it. LevelSelect() seeds the progress
 * and opens the scene; the tests then tap level buttons and read the scene name and the two quest
 * keys. Quest is the level about to be played, while SavedQuest keeps its value when an earlier
 * level is replayed.
 */
using Marrowind.Game.Flow;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.FrontEnd;

public class LevelSelectTests
{
    static FrontEndRig LevelSelect(params (string, int)[] keys)
    {
        var game = new FrontEndRig(FrontEndRig.Returning(keys));
        // CrazyLevelScene holds the showroom as well, and this flag makes it open on the levels.
        // It is set after the rig is built, because the constructor resets run-wide state, and
        // before the load that reads it.
        CrazyLevelPages.toolChosen = true;
        game.Load("CrazyLevelScene");
        return game;
    }

    [Fact]
    public void Levels_up_to_the_stored_one_show_their_icons_and_later_ones_refuse()
    {
        using var game = LevelSelect(("Quest", 2), ("SavedQuest", 2));
        Assert.True(game.Shows("LevelSelect"));
        for (int i = 0; i < 10; i++)
        {
            var picture = game.Get("LevelSelect/Levels/Level" + i).GetComponent<Image>()!.Texture!.Name;
            Assert.Equal(i <= 2 ? "level_" + i : "lock", picture);
        }

        game.Tap("LevelSelect/Levels/Level3");
        Assert.Equal("CrazyLevelScene", game.Scene);
        Assert.Equal(2, Prefs.GetInt("Quest"));

        // Replaying level 1 lowers Quest from 2 to 1 but must leave SavedQuest at 2.
        game.Tap("LevelSelect/Levels/Level1");
        Assert.Equal("Loading", game.Scene);
        Assert.Equal(1, Prefs.GetInt("Quest"));
        Assert.Equal(2, Prefs.GetInt("SavedQuest"));
    }

    // Past the Kingpin the campaign's next quest is free roam, and past that the ending:
    // each needs its own button, or the campaign stops where no button leads on.
    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    public void The_last_reached_place_of_the_campaign_has_its_own_button(int reached)
    {
        using var game = LevelSelect(("Quest", reached), ("SavedQuest", reached));
        var button = "LevelSelect/Levels/Level" + reached;
        Assert.Equal("level_" + reached, game.Get(button).GetComponent<Image>()!.Texture!.Name);
        game.Tap(button);
        Assert.Equal("Loading", game.Scene);
        Assert.Equal(reached, Prefs.GetInt("Quest"));
    }

    [Fact]
    public void The_first_visit_explains_itself_once()
    {
        using var game = LevelSelect(("Quest", 1));
        // The helper has already loaded the scene with this key present, so the key is removed and
        // the scene loaded a second time.
        game.Store.DeleteKey("OnBoardCr");
        CrazyLevelPages.toolChosen = true;
        game.Load("CrazyLevelScene");
        Assert.True(game.Shows("LevelSelect/OnBoard"));
        game.Run(0.3f);
        game.Tap("LevelSelect/OnBoard/Panel/GotIt");
        Assert.False(game.Shows("LevelSelect/OnBoard"));
        Assert.True(Prefs.HasKey("OnBoardCr"));
    }

    [Fact]
    public void The_loading_screen_fills_its_bar_and_opens_the_game_world()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        game.Load("Loading");
        var bar = game.Get("Loading/Progress/Bar/Fill").GetComponent<Image>()!;
        // Partly filled after 0.2 seconds and full by 0.45; the game world may then take up to one
        // more second to open.
        game.Run(0.2f);
        Assert.InRange(bar.FillAmount, 0.05f, 0.8f);
        game.Run(0.25f);
        Assert.Equal(1f, bar.FillAmount);
        Assert.True(game.Host.RunUntil(() => game.Scene == "MainScene", 1f));
    }
}
