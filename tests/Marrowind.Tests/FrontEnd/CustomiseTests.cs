/*
 * Drives the customisation screen, which is the scene named InAppPurchase, through a FrontEndRig.
 * A test seeds the stored counters, loads the scene, taps buttons by their object path, and then
 * reads back preferences, the static selection fields of ChangeGadgets and the parts active on the
 * preview hero. Time moves only when the rig steps the host, so a delay is pinned by running to
 * just before and just past its moment. ActiveParts does the reading of the hero for most of the
 * tests; the last two follow the unlock notice, an object that outlives scene loads.
 */
using Marrowind.Game.Customise;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.FrontEnd;

public class CustomiseTests
{
    /// <summary>
    /// Preference keys that hold how far each category is unlocked. Wings have a parts list but no
    /// key here, because they are checked by the same index as the body.
    /// </summary>
    static readonly string[] Counters = ["PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects"];

    // The preview hero's parts of one list that show, by their index in the list.
    static string[] ActiveParts(FrontEndRig game, string group, string name, int count)
    {
        var screen = game.Get<ChangeGadgets>();
        // Any name not matched above the last arm gets the weapons list, "WeaponsObjects"
        // included.
        var list = group switch
        {
            "HeadObjects" => screen.HeadObjects,
            "ClothesObjects" => screen.ClothesObjects,
            "ClothesObjectswings" => screen.ClothesObjectswings,
            _ => screen.WeaponsObjects,
        };
        // The exact length is part of the expectation, and it also keeps the loop below within the
        // list.
        Assert.Equal(count, list.Length);
        var shown = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // Hidden parts are checked too: each one must hang under the Player object. ActiveSelf
            // then reads the part's own flag, so the answer does not depend on whether its parents
            // are shown.
            Assert.True(list[i]!.Transform.IsChildOf(game.Get("Player").Transform));
            if (list[i]!.ActiveSelf) shown.Add(name + i);
        }
        return shown.ToArray();
    }

    [Fact]
    public void First_visit_writes_the_counters_locks_all_but_the_first_items_and_waits_for_the_welcome()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        // Returning() stores OnBoardIn, so the key has to go before the scene loads for the
        // welcome to appear.
        game.Store.DeleteKey("OnBoardIn");
        game.Load("InAppPurchase");
        foreach (var key in Counters) Assert.Equal(0, Prefs.GetInt(key));
        Assert.Equal(-1, Prefs.GetInt("UnlockedObjects"));
        Assert.False(game.Shows("ChangeGadgets/Items/PlayerTypePanel/Locked0"));
        Assert.True(game.Shows("ChangeGadgets/Items/PlayerTypePanel/Locked1"));
        Assert.Equal(["Head0"], ActiveParts(game, "HeadObjects", "Head", 3));
        Assert.Equal(["Body0"], ActiveParts(game, "ClothesObjects", "Body", 6));
        Assert.Equal(["Wings0"], ActiveParts(game, "ClothesObjectswings", "Wings", 6));
        Assert.Equal(["Weapon0"], ActiveParts(game, "WeaponsObjects", "Weapon", 5));
        Assert.Equal("Shield", ChangeGadgets.weapon);

        // Play comes in after a second, but answers only once the welcome is dismissed.
        Assert.False(game.Shows("ChangeGadgets/Delayed/Play"));
        // Load has stepped one frame already, so this passes the one second mark. The hint is
        // still off here and must be on a second later.
        game.Run(1.05f);
        Assert.True(game.Shows("ChangeGadgets/Delayed/Play"));
        Assert.False(game.Shows("ChangeGadgets/Delayed/Hint"));
        game.Run(1f);
        Assert.True(game.Shows("ChangeGadgets/Delayed/Hint"));
        var play = game.Get("ChangeGadgets/Delayed/Play").GetComponent<Button>()!;
        // Click reports whether the button took the press, which Tap does not return. Play is
        // visible by now, so this shows that being drawn is not enough.
        Assert.False(UiSystem.Click(play));
        game.Tap("ChangeGadgets/OnBoard/Panel/GotIt");
        Assert.True(Prefs.HasKey("OnBoardIn"));
        game.Tap("ChangeGadgets/Delayed/Play");
        Assert.Equal("InAppPurchase", game.Scene);
        // The tap alone leaves the scene in place; the change to the next one must come within
        // this 0.6 seconds.
        game.Run(0.6f);
        Assert.Equal("CrazyLevelScene", game.Scene);
        Assert.Contains("Player Selected0", game.Services.AnalyticsRecorder.Events);
    }

    [Fact]
    public void A_counter_unlocks_the_items_up_to_it_and_locked_items_refuse_the_tap()
    {
        // A counter is the highest open index, not an amount: 2 opens heads 0, 1 and 2, while 1
        // opens weapons 0 and 1 and leaves weapon 2 locked.
        using var game = new FrontEndRig(FrontEndRig.Returning(("HeadObjects", 2), ("WeaponsObjects", 1)));
        game.Load("InAppPurchase");
        game.Tap("ChangeGadgets/Categories/HeadTab");
        Assert.True(game.Shows("ChangeGadgets/Items/HeadPanel"));
        Assert.False(game.Shows("ChangeGadgets/Items/PlayerTypePanel"));
        for (int i = 0; i < 3; i++) Assert.False(game.Shows($"ChangeGadgets/Items/HeadPanel/Locked{i}"));
        game.Tap("ChangeGadgets/Items/HeadPanel/Item2");
        Assert.Equal(2, ChangeGadgets.HeadCount);
        Assert.Equal(["Head2"], ActiveParts(game, "HeadObjects", "Head", 3));

        game.Tap("ChangeGadgets/Categories/WeaponTab");
        Assert.True(game.Shows("ChangeGadgets/Items/WeaponPanel/Locked2"));
        game.Tap("ChangeGadgets/Items/WeaponPanel/Item2");
        // The refused tap must leave the selection at its starting index.
        Assert.Equal(0, ChangeGadgets.WeaponCount);
        game.Tap("ChangeGadgets/Items/WeaponPanel/Item1");
        Assert.Equal("Claws", ChangeGadgets.weapon);
        Assert.Equal("claws", game.Get("ChangeGadgets/Weapon/Badge/Icon").GetComponent<Image>()!.Texture!.Name);

        // The selection outlives the screen: the next visit shows it again.
        game.Load("MainMenu");
        game.Load("InAppPurchase");
        Assert.Equal(["Head2"], ActiveParts(game, "HeadObjects", "Head", 3));
        Assert.Equal(["Weapon1"], ActiveParts(game, "WeaponsObjects", "Weapon", 5));
    }

    [Fact]
    public void A_tap_on_a_locked_part_says_which_quest_opens_it_for_a_while()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning(("WeaponsObjects", 1)));
        game.Load("InAppPurchase");
        const string Hint = "ChangeGadgets/Delayed/Hint/Text";
        game.Run(2.5f);
        Assert.Equal("Tap a part to dress your hero", game.Get(Hint).GetComponent<Text>()!.Value);

        game.Tap("ChangeGadgets/Categories/WeaponTab");
        // The quest named in the text is not the item's index: weapon item 4 asks for quest 10,
        // while cloth item 1 further down asks for quest 1.
        game.Tap("ChangeGadgets/Items/WeaponPanel/Item4");
        Assert.Equal("Locked: finish quest 10 to unlock it", game.Get(Hint).GetComponent<Text>()!.Value);
        Assert.Equal(0, ChangeGadgets.WeaponCount);
        // The second locked tap comes while the first message is still up, and its text must
        // replace that message at once.
        game.Tap("ChangeGadgets/Categories/SuitTab");
        game.Tap("ChangeGadgets/Items/ClothPanel/Item1");
        Assert.Equal("Locked: finish quest 1 to unlock it", game.Get(Hint).GetComponent<Text>()!.Value);

        game.Run(3.2f);
        Assert.Equal("Tap a part to dress your hero", game.Get(Hint).GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Six bodies cover two player types with three suits each, so the index is type * 3 + clothes:
    /// type 1 with suit 2 gives 5, and type 0 with suit 2 gives 2. A -1 means that call is left
    /// out. Type 7 is out of range: the index stays at 1 and no body shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2 }, 1, -1, 5)]
    [InlineData(new[] { 1, 2 }, 0, -1, 2)]
    [InlineData(new[] { 1, -1 }, -1, 1, 4)]
    [InlineData(new[] { 0, 1 }, 7, -1, 1)]
    public void Body_index_folds_player_type_and_clothes(int[] start, int type, int clothes, int body)
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        game.Load("InAppPurchase");
        var screen = game.Get<ChangeGadgets>();
        screen.PlayerType_Change(start[0]);
        if (start[1] >= 0) screen.Cloths_Change(start[1]);
        if (type >= 0) screen.PlayerType_Change(type);
        if (clothes >= 0) screen.Cloths_Change(clothes);
        Assert.Equal(body, ChangeGadgets.ClothsCount);
        // True when the last calls named a valid type or picked clothes; only the out-of-range
        // type takes the other branch, where every body must be hidden.
        if (type is 0 or 1 || clothes >= 0)
        {
            Assert.Equal(["Body" + body], ActiveParts(game, "ClothesObjects", "Body", 6));
            Assert.Equal(["Wings" + body], ActiveParts(game, "ClothesObjectswings", "Wings", 6));
        }
        else Assert.Empty(ActiveParts(game, "ClothesObjects", "Body", 6));
    }

    /// <summary>
    /// The fill is the quest divided by ten, so quest 3 gives 0.3 and quest 10 a full bar. Quest 0
    /// shows a sliver of 0.01 instead of nothing, and quest 11, past the last level, shows zeros
    /// but keeps its number in the label.
    /// </summary>
    [Theory]
    [InlineData(0, "LVL0", "100", "120", 0.01f)]
    [InlineData(3, "LVL3", "400", "410", 0.3f)]
    [InlineData(10, "LVL10", "950", "900", 1f)]
    [InlineData(11, "LVL11", "0", "0", 0f)]
    public void Level_panel_follows_the_campaign(int quest, string level, string coin, string score, float fill)
    {
        using var game = new FrontEndRig(FrontEndRig.Returning(("Quest", quest)));
        game.Load("InAppPurchase");
        var screen = game.Get<ChangeGadgets>();
        Assert.Equal(level, screen.textlevel!.Value);
        Assert.Equal(coin, screen.textcoin!.Value);
        Assert.Equal(score, screen.textscore!.Value);
        Assert.Equal(fill, screen.Levelimage!.FillAmount, 3);
    }

    [Fact]
    public void The_unlock_notice_shows_over_the_next_screen_from_one_to_four_seconds_after_the_call()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        game.OpenMenu();
        var notice = ChangeGadgetsUnlock.instance!;
        var canvas = notice.MainCanvas!;
        Assert.False(canvas.Enabled);

        // As the quest director does: the call, then the customisation screen loads.
        notice.UnlockedObjects(5, 1);
        game.Load("InAppPurchase");
        // The notice must survive the load as the same single object, or its running delay would
        // be lost or shown twice.
        Assert.Same(notice, ChangeGadgetsUnlock.instance);
        Assert.Single(game.Host.Engine.FindAll<ChangeGadgetsUnlock>());
        // The screen shows the item's own card at once and the notice names it.
        var cards = game.Get<ChangeGadgets>().UnlockedObjects_Images;
        Assert.Equal(new[] { 5 }, Enumerable.Range(0, cards.Length).Where(i => cards[i]!.ActiveSelf));
        Assert.Equal(1, Prefs.GetInt("UnlockedObjects"));
        Assert.Contains("claws", notice.UnlockedText!.Value, StringComparison.OrdinalIgnoreCase);
        game.Run(0.85f);
        Assert.False(canvas.Enabled);
        game.Run(0.2f);
        Assert.True(canvas.Enabled);

        // Again with the same unlock: shown again, recorded once, never lowered.
        notice.UnlockedObjects(5, 1);
        notice.UnlockedObjects(1, 0);
        game.Run(2.8f);
        Assert.True(canvas.Enabled);
        game.Run(0.2f);
        Assert.True(canvas.Enabled);
        game.Run(1.1f);
        Assert.False(canvas.Enabled);
        Assert.Equal(1, Prefs.GetInt("UnlockedObjects"));
    }

    [Fact]
    public void Home_from_the_game_world_leaves_later_unlocks_their_notice()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning(("Quest", 3)));
        game.OpenMenu();
        var notice = ChangeGadgetsUnlock.instance!;
        game.Load("MainScene");
        game.Run(0.5f);
        // Home only asks for the menu; the step after it lets the scene change happen. The notice
        // fetched before the trip must still run its delay afterwards.
        game.Get<Marrowind.Game.Quests.QuestManager>().Home();
        game.Host.Step();
        Assert.Equal("MainMenu", game.Scene);

        notice.UnlockedObjects(6, 3);
        game.Load("InAppPurchase");
        game.Run(1.1f);
        Assert.True(notice.MainCanvas!.Enabled);
        Assert.Contains("hammer", notice.UnlockedText!.Value, StringComparison.OrdinalIgnoreCase);
        Assert.True(game.Get<ChangeGadgets>().UnlockedObjects_Images[6]!.ActiveSelf);
    }
}
