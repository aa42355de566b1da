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
}
