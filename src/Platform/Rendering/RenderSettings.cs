using System.Numerics;

namespace Marrowind.Platform.Rendering;

// Lighting and fog of the loaded scene. Reset to these defaults whenever a scene unloads,
// so each scene's builder sets its own.
public sealed class RenderSettings
{
    public Vector4 AmbientColor { get; set; }
    public bool FogEnabled { get; set; }
    public Vector4 FogColor { get; set; }
    public float FogStart { get; set; }
    public float FogEnd { get; set; }

    // The sun that lights the world; null: the most recently enabled one.
    public Sun? Sun { get; set; }

    public RenderSettings() => Reset();

    public void Reset()
    {
        AmbientColor = new Vector4(0.42f, 0.45f, 0.52f, 1f);
        FogEnabled = false;
        FogColor = new Vector4(0.72f, 0.82f, 0.92f, 1f);
        FogStart = 40f;
        FogEnd = 220f;
        Sun = null;
    }

    // The running engine's settings.
    public static RenderSettings Current => RenderWorld.Of(Engine.Current).Settings;
}
