using System.Numerics;

namespace Marrowind.Game.Ambience;

// On the night set-up: while it shows, the world's ambient light and fog turn to night,
// and they come back as they were when it hides.
public class NightSky : Component
{
    public Vector4 ambient = new(0.12f, 0.14f, 0.24f, 1f);
    public Vector4 fog = new(0.04f, 0.05f, 0.12f, 1f);

    Vector4 _dayAmbient, _dayFog;
    bool _saved;

    protected override void OnEnable()
    {
        var settings = RenderSettings.Current;
        _dayAmbient = settings.AmbientColor;
        _dayFog = settings.FogColor;
        _saved = true;
        settings.AmbientColor = ambient;
        settings.FogColor = fog;
    }

    protected override void OnDisable()
    {
        if (!_saved) return;
        var settings = RenderSettings.Current;
        settings.AmbientColor = _dayAmbient;
        settings.FogColor = _dayFog;
        _saved = false;
    }
}
