namespace Marrowind.Game.Audio;

// Placed in every scene: when the scene starts, the run's sound manager takes the sound
// switch and plays this scene's music (none where the screens play their own).
public class SceneMusic : Component
{
    public string? music;

    protected override void Start()
    {
        var manager = AppSoundManager.Get();
        manager.ApplySoundSwitch();
        manager.PlaySceneMusic(music);
    }
}
