namespace Marrowind.Game.Audio;

// The run's sound manager is made by the first scene and kept: a manager made again by a
// later scene would replace it and cut its music short.
public static class SoundManagerBuilder
{
    public static void Build(string? music)
    {
        if (!Ads.SingleInstance.IsLive(AudioManager.instance))
        {
            var go = new GameObject("SoundManager");
            go.AddComponent<NotDestroy>();
            go.Transform.Position = new System.Numerics.Vector3(100, 100, 100);
            go.AddComponent<AudioManager>();
            go.AddComponent<AppSoundManager>();
        }
        new GameObject("SceneMusic").AddComponent<SceneMusic>().music = music;
    }
}
