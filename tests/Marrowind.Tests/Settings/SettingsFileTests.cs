/*
 * Checks how game settings are stored on disk, apart from the player's progress. Each launch
 * installs the desktop services over the same temp folder, and disposing them ends that run and
 * writes the files, so two launches in a row act as a restart. The tests also cover a damaged
 * settings file and stored numbers outside the allowed range.
 */
using Marrowind.Platform.Preferences;
using Marrowind.Platform.Services;
using Marrowind.Platform.Settings;
using Marrowind.Tests.Services;

namespace Marrowind.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    readonly ServiceDoubles _services = ServiceDoubles.Install();
    readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _services.Dispose();
    }

    /// <summary>
    /// Each environment lookup gives the same state folder, so logs land under it, while the
    /// explicit prefs path keeps progress and settings directly in the temp folder.
    /// </summary>
    DesktopServices Launch() => DesktopServices.Install(new DesktopOptions { PrefsPath = _folder.Combine("prefs.json"), Offline = true }, _ => _folder.Combine("state"));

    [Fact]
    public void Settings_survive_a_restart_in_their_own_file_and_the_progress_file_keeps_only_its_keys()
    {
        using (Launch())
        {
            Prefs.SetInt("Quest", 4);
            GameSettings.MusicVolume = 0.35f;
            GameSettings.EffectsVolume = 0f;
            GameSettings.Fullscreen = true;
            GameSettings.VSync = true;
            GameSettings.KeyHints = false;
            GameSettings.SetWindowSize(1920, 1080);
        }
        // Swapping in an empty store makes the volume fall back to 1, so the values read after the
        // second launch must come from the file and not from memory.
        GameSettings.Store = new MemoryPrefsStore();
        Assert.Equal(1f, GameSettings.MusicVolume);

        using (Launch())
        {
            Assert.Equal(0.35f, GameSettings.MusicVolume, 3);
            // Zero is a real choice and must not be mistaken for a missing value.
            Assert.Equal(0f, GameSettings.EffectsVolume);
            Assert.True(GameSettings.Fullscreen && GameSettings.VSync && !GameSettings.KeyHints);
            Assert.True(GameSettings.TryGetWindowSize(out int w, out int h));
            Assert.Equal((1920, 1080), (w, h));
        }
        var progress = File.ReadAllText(_folder.Combine("prefs.json"));
        Assert.Contains("\"Quest\"", progress);
        Assert.DoesNotContain("Volume", progress);
        // No temporary file may be left behind once saving is done.
        Assert.DoesNotContain(".tmp", string.Join(" ", Directory.GetFiles(_folder.Path)));
    }

    [Theory]
    [InlineData("{ \"MusicVolume\": ")]
    [InlineData("[1, 2]")]
    public void A_corrupt_settings_file_is_kept_aside_and_the_game_starts_on_defaults(string content)
    {
        // The damaged file has to exist before launch, since loading happens during install. One
        // sample is cut-off JSON, the other valid JSON that is not an object.
        File.WriteAllText(_folder.Combine(GameSettings.FileName), content);
        using (Launch())
        {
            Assert.Equal(1f, GameSettings.MusicVolume);
            Assert.True(GameSettings.KeyHints);
            Assert.False(GameSettings.TryGetWindowSize(out _, out _));
        }
        // The damaged text must survive unchanged under a new name, so that saving the defaults
        // cannot destroy it, and the log must mention the file.
        var aside = Directory.GetFiles(_folder.Path, GameSettings.FileName + ".corrupt-*");
        Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
        Assert.Contains(GameSettings.FileName, File.ReadAllText(_folder.Combine("state", "marrowind", DesktopServices.LogFileName)));
    }

    [Theory]
    [InlineData(250, 1f)]
    [InlineData(-3, 0f)]
    [InlineData(40, 0.4f)]
    public void Hand_edited_volumes_are_held_to_their_range(int stored, float heard)
    {
        // Volumes are stored as whole percentages: 40 reads as 0.4, while 250 and -3 are held to 1
        // and 0 on reading.
        var store = new MemoryPrefsStore();
        store.SetInt(GameSettings.MusicKey, stored);
        GameSettings.Store = store;
        Assert.Equal(heard, GameSettings.MusicVolume, 3);
    }
}
