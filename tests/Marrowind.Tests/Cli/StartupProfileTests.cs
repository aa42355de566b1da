using Marrowind.Tests.Services;

namespace Marrowind.Tests.Cli;

public class StartupProfileTests
{
    [Fact]
    public void AStaleRecordIsDroppedAndAFolderThatCannotBeMadeOnlyCostsTheSpeedUp()
    {
        using var folder = new TempFolder();
        var root = folder.Path;
        var stale = Path.Combine(root, "startup-0123-MainMenu.jitprofile");
        File.WriteAllText(stale, "from another build");
        StartupProfile.Begin(root);
        Assert.False(File.Exists(stale));

        // A scene name that is not a plain word never reaches the path.
        Assert.Equal("startup-b1-MainScene.jitprofile", StartupProfile.FileName("b1", StartupProfile.SceneOf(new[] { "--offline", "--scene", "MainScene" })));
        Assert.Equal("startup-b1-other.jitprofile", StartupProfile.FileName("b1", "../x"));
        Assert.Equal("startup-b1-MainMenu.jitprofile", StartupProfile.FileName("b1", StartupProfile.SceneOf(new[] { "--offline" })));

        // A file where the folder should be: the game starts all the same.
        var blocked = Path.Combine(root, "blocked");
        File.WriteAllText(blocked, "");
        StartupProfile.Begin(Path.Combine(blocked, "marrowind"));
    }

    // The record belongs to one build: the same files give the same id from run to run
    // (the runtime's string hashing differs per process), and a rebuilt assembly a new one.
    [Fact]
    public void TheBuildIdFollowsTheAssemblyFiles()
    {
        using var folder = new TempFolder();
        var dll = folder.Combine("game.dll");
        File.WriteAllText(dll, "first");
        File.SetLastWriteTimeUtc(dll, new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc));
        var first = StartupProfile.BuildId(folder.Path);
        Assert.Equal("401f7e2ccc8faf96", first);
        File.WriteAllText(folder.Combine("notes.txt"), "not an assembly");
        Assert.Equal(first, StartupProfile.BuildId(folder.Path));

        File.SetLastWriteTimeUtc(dll, new DateTime(2026, 12, 2, 0, 0, 0, DateTimeKind.Utc));
        Assert.NotEqual(first, StartupProfile.BuildId(folder.Path));
    }
}
