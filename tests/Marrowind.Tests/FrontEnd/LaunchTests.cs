/*
 * Follows the path from launch to main menu: privacy notice, splash, menu, and the welcome over
 * it. Each FrontEndRig counts as one launch, since its constructor resets the run-wide fields,
 * while a MemoryPrefsStore handed from one rig to the next carries the saved progress. Preferences
 * therefore decide what a later launch skips, and run-wide fields what a later visit in the same
 * launch skips.
 */
using Marrowind.Game.Flow;
using Marrowind.Platform;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Preferences;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.FrontEnd;

public class LaunchTests
{
    [Fact]
    public void First_launch_shows_the_notice_then_the_splash_then_the_menu_with_its_welcome()
    {
        // With no store passed in, the rig keeps the one ServiceDoubles installs, which stands for
        // a fresh installation.
        using var game = new FrontEndRig();
        game.Load("MainMenu");
        Assert.True(game.Shows("PrivacyPolicy"));
        Assert.False(game.Shows("Splash"));
        Assert.False(game.Shows("MainMenu"));

        game.Tap("PrivacyPolicy/Panel/Accept");
        Assert.Equal(1, Prefs.GetInt("PrivacyPolicy"));
        Assert.False(game.Shows("PrivacyPolicy"));
        Assert.True(game.Shows("Splash"));
        var bar = game.Get("Splash/Loading/Bar/Fill").GetComponent<Image>()!;

        // The bar takes about five seconds: nearly full at 4.8 and exactly full by 5.1.
        game.Run(4.8f);
        Assert.InRange(bar.FillAmount, 0.9f, 0.999f);
        game.Run(0.3f);
        Assert.Equal(1f, bar.FillAmount);
        Assert.False(game.Shows("Splash/Loading"));

        // The menu comes at about nine seconds after the splash began: not yet at 8.9, but there
        // by 9.2. That is why the other tests run 9.2 seconds to get past the splash.
        game.Run(3.8f);
        Assert.False(game.Shows("MainMenu"));
        game.Run(0.3f);
        Assert.True(game.Shows("MainMenu"));
        Assert.False(game.Shows("Splash"));
        Assert.True(game.Shows("MainMenu/OnBoard"));
        Assert.False(game.Get("MainMenu/Play").GetComponent<Button>()!.Interactable);
        Assert.Equal(1, Prefs.GetInt("Tutorial"));

        // The welcome leads on to the mode screen; play stays off for this visit.
        game.Run(0.3f);
        game.Tap("MainMenu/OnBoard/Panel/GotIt");
        Assert.True(Prefs.HasKey("OnBoardMM"));
        Assert.False(game.Shows("MainMenu/OnBoard"));
        Assert.True(game.Shows("MainMenu/Modes"));
    }

    [Fact]
    public void Second_launch_skips_the_notice_and_a_later_visit_in_the_same_run_skips_the_splash()
    {
        var store = new MemoryPrefsStore();
        store.SetInt("PrivacyPolicy", 1);
        store.SetInt("OnBoardMM", 1);
        using var game = new FrontEndRig(store);
        game.Load("MainMenu");
        Assert.False(game.Shows("PrivacyPolicy"));
        Assert.True(game.Shows("Splash"));
        // The field goes false as soon as the splash is up, and a later visit in this run then
        // opens the menu directly.
        Assert.False(LogoPresetation.firstLaunch);
        game.Run(9.2f);
        Assert.True(game.Shows("MainMenu"));
        Assert.True(game.Get("MainMenu/Play").GetComponent<Button>()!.Interactable);
        Assert.False(game.Shows("MainMenu/OnBoard"));

        game.Load("InAppPurchase");
        game.Load("MainMenu");
        Assert.True(game.Shows("MainMenu"));
        Assert.False(game.Shows("Splash"));
        Assert.False(game.Shows("PrivacyPolicy"));
    }

    [Fact]
    public void Music_switched_off_in_the_menu_stays_off_on_the_next_launch()
    {
        var store = new MemoryPrefsStore();
        store.SetInt("PrivacyPolicy", 1);
        store.SetInt("OnBoardMM", 1);
        // The block disposes the first launch before the second rig is built, as both use the same
        // static state. Only the store lives on.
        using (var first = new FrontEndRig(store))
        {
            first.Load("MainMenu");
            first.Run(9.2f);
            var music = first.Get("MainMenu/MenuMusic").GetComponent<AudioSource>()!;
            Assert.True(music.Enabled && music.IsPlaying);
            first.Tap("MainMenu/Sound");
            Assert.False(music.Enabled);
            // The presence of the key means the sound is off, whatever its value: the last launch
            // below stores 0 and must still be silent, and switching on deletes the key.
            Assert.True(Prefs.HasKey("sound"));
            Assert.False(mainmenu.soundOn);
            Assert.True(first.Shows("MainMenu/SoundOff"));
            Assert.False(first.Shows("MainMenu/Sound"));
        }

        // Next launch: the splash stays silent, so does the notice of a fresh install.
        using (var second = new FrontEndRig(store))
        {
            second.Load("MainMenu");
            Assert.False(second.Get("Splash/SplashMusic").GetComponent<AudioSource>()!.Enabled);
            second.Run(9.2f);
            Assert.False(second.Get("MainMenu/MenuMusic").GetComponent<AudioSource>()!.Enabled);
            Assert.True(second.Shows("MainMenu/SoundOff"));

            // On again: the key goes and the music comes back.
            second.Tap("MainMenu/SoundOff");
            Assert.False(Prefs.HasKey("sound"));
            Assert.True(second.Get("MainMenu/MenuMusic").GetComponent<AudioSource>()!.IsPlaying);
        }

        store.DeleteKey("PrivacyPolicy");
        store.SetInt("sound", 0);
        using var fresh = new FrontEndRig(store);
        fresh.Load("MainMenu");
        Assert.False(fresh.Get("PrivacyPolicy").GetComponent<AudioSource>()!.Enabled);
    }
}
