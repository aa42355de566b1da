namespace Marrowind.Game.Audio;

// Keeps the first music object alive across scenes; later copies remove themselves.
public class AudioManager : Component
{
    public static AudioManager? instance;

    protected override void Start()
    {
        if (Ads.SingleInstance.IsLive(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }
}
