/*
 * Runs whole scenes through the front-end rig and checks which music plays, that one manager
 * serves them all, and that volumes and the sound switch are kept. A restart of the game is played
 * by disposing one rig and building the next on the same preferences store. The manager is static
 * and outlives a scene, so it is reset around each test. The last two tests look at sound inside
 * the quest scene, for the pause window and the hammer blast.
 */
using Marrowind.Game.Audio;
using Marrowind.Platform;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Preferences;
using Marrowind.Tests.FrontEnd;

namespace Marrowind.Tests.GameAudio;

// The run's sound manager as the game's scenes use it.
public class SceneSoundTests : IDisposable
{
    /// <summary>
    /// Reset before as well as after, so a manager left by some other test class cannot be picked
    /// up here.
    /// </summary>
    public SceneSoundTests() => AppSoundManager.ResetStatics();

    public void Dispose() => AppSoundManager.ResetStatics();

    [Fact]
    public void One_manager_lasts_the_run_and_each_scene_plays_its_own_music()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        game.OpenMenu();
        var manager = AppSoundManager.Get();
        // The manager exists at the menu but has no music of its own there.
        Assert.Null(manager.MusicName);

        // Three scenes in a row share Hustle and the last one changes it, so the loop covers both
        // keeping the music and replacing it.
        var expected = new (string Scene, string Music)[]
        {
            ("InAppPurchase", "Hustle"), ("CrazyLevelScene", "Hustle"), ("Loading", "Hustle"), ("MainScene", "game_music"),
        };
        foreach (var (scene, music) in expected)
        {
            game.Load(scene);
            Assert.Same(manager, AppSoundManager.Get());
            Assert.Equal(music, manager.MusicName);
        }

        // Back at the menu the menu's own player takes over.
        game.Load("MainMenu");
        Assert.Same(manager, AppSoundManager.Get());
        Assert.Null(manager.MusicName);
    }

    [Fact]
    public void Music_going_on_from_one_menu_to_the_next_is_not_restarted()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning());
        game.Load("InAppPurchase");
        game.Run(2f);
        var music = AppSoundManager.Get().backgroudMusic!;
        // Taken after two seconds of play. Both scenes use Hustle, and a restart would put the
        // time back below this mark.
        float at = music.Time;
        game.Load("CrazyLevelScene");
        Assert.True(music.Time >= at);
    }

    [Fact]
    public void The_sound_switch_silences_the_game_through_scene_changes_and_a_restart()
    {
        // Declared outside the using block because the store has to outlive the first rig and feed
        // the second.
        MemoryPrefsStore store;
        using (var game = new FrontEndRig(FrontEndRig.Returning()))
        {
            game.OpenMenu();
            game.Tap("MainMenu/Sound");
            Assert.Equal(0f, AudioListener.Volume);
            game.Load("MainScene");
            // The switch sets two things, the listener's volume and the manager's mute, and both
            // must survive the change of scene.
            Assert.True(AppSoundManager.Get().Mute);
            Assert.Equal(0f, AudioListener.Volume);
            store = game.Store;
        }

        using (var game = new FrontEndRig(store))
        {
            game.Load("InAppPurchase");
            Assert.Equal(0f, AudioListener.Volume);
            // The restarted game opens straight on another screen, so the stored switch has to
            // take effect without the menu being visited.
            Assert.Equal(0f, AppSoundManager.Get().backgroudMusic!.Volume);
            game.OpenMenu();
            // Tapping SoundOff turns the sound back on: the listener returns to 1 and the mute is
            // lifted.
            game.Tap("MainMenu/SoundOff");
            Assert.Equal(1f, AudioListener.Volume);
            Assert.False(AppSoundManager.Get().Mute);
        }
    }

    [Fact]
    public void Volumes_are_kept_for_the_next_run()
    {
        MemoryPrefsStore store;
        using (var game = new FrontEndRig(FrontEndRig.Returning()))
        {
            game.Load("InAppPurchase");
            AppSoundManager.SetMusicVolume(0.4f);
            // NaN is not a usable volume and must not come back from the store; the next run reads
            // 1.
            AppSoundManager.SetSfxVolume(float.NaN);
            Assert.Equal(0.4f, AppSoundManager.Get().backgroudMusic!.Volume, 3);
            store = game.Store;
        }
        // Without this the second run could find 0.4 in the statics, and the test would not show
        // that it was stored.
        AppSoundManager.ResetStatics();

        using (var game = new FrontEndRig(store))
        {
            game.Load("MainScene");
            Assert.Equal(0.4f, AppSoundManager.StoredMusicVolume, 3);
            Assert.Equal(0.4f, AppSoundManager.Get().backgroudMusic!.Volume, 3);
            Assert.Equal(1f, AppSoundManager.SfxVolume);
        }
    }

    [Fact]
    public void The_pause_window_holds_the_music_and_closing_it_brings_it_back()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning(("Quest", 3)));
        game.Load("MainScene");
        var director = game.Host.Engine.FindFirst<Game.Quests.QuestManager>()!;
        var music = AppSoundManager.Get().backgroudMusic!;
        // Checked first, since silence during the pause proves nothing unless the music was
        // playing before.
        Assert.True(music.IsPlaying);
        director.PauseMenu();
        Assert.False(music.IsPlaying);
        director.Resume();
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_hammer_blast_shows_its_strike_and_is_heard()
    {
        using var game = new FrontEndRig(FrontEndRig.Returning(("Quest", 3)));
        game.Load("MainScene");
        var hero = game.Host.Engine.FindFirst<Game.Quests.QuestManager>()!.players[0]!;
        hero.GetComponent<Game.Combat.SimpleExplosion>()!.launchExplosion();
        // The blast may sound from any source in the scene, so it is found by its clip's name;
        // sources without a clip are passed over.
        var heard = game.Host.Engine.FindAll<AudioSource>().Find(s => s.Clip?.Name == "hammer_thunder");
        Assert.NotNull(heard);
        Assert.True(heard!.IsPlaying);
        // Only the start of the name is compared, so a suffix on the spawned effect does no harm.
        Assert.Contains(game.Host.Engine.FindAll<Platform.Rendering.ParticleEffect>(), p => p.GameObject.Name.StartsWith("ThunderStrike"));
    }
}
