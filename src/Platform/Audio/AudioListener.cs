namespace Marrowind.Platform.Audio;

// The ears of the scene, normally on the camera's object. Volume and Pause are global
// to the running engine, whether or not a listener exists.
public sealed class AudioListener : Component
{
    AudioSystem? _system;

    public static AudioListener? Current => Engine.HasCurrent ? AudioSystem.Of(Engine.Current).Listener : null;

    public static float Volume
    {
        get => AudioSystem.Of(Engine.Current).Volume;
        set => AudioSystem.Of(Engine.Current).Volume = value;
    }

    public static bool Pause
    {
        get => AudioSystem.Of(Engine.Current).Paused;
        set => AudioSystem.Of(Engine.Current).Paused = value;
    }

    protected override void OnEnable()
    {
        var engine = GameObject.Engine;
        if (engine == null) return;
        _system = AudioSystem.Of(engine);
        _system.AddListener(this);
    }

    protected override void OnDisable()
    {
        _system?.RemoveListener(this);
        _system = null;
    }
}
