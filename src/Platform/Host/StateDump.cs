/*
 * Walks the active scene and then the persistent one, writing both into a single "objects" array,
 * and returns the text. ToJson opens and closes the outer object, WriteScene adds one entry per
 * live object, and components that implement IStateDescriber add their own details through a
 * shared StateDumpWriter.
 */
using System.Text;
using System.Text.Json;

namespace Marrowind.Platform;

// The whole running state as JSON, for scripted runs and bug reports: the scene, the time
// scale and every object with its path, activation, tag, world position and components.
public static class StateDump
{
    public static string ToJson(Engine engine)
    {
        using var ms = new MemoryStream();
        // The writer buffers its output, so it must be disposed, and so flushed, before the stream
        // is read below.
        using (var json = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            var writer = new StateDumpWriter(json);
            json.WriteStartObject();
            json.WriteString("scene", engine.ActiveScene.Name);
            json.WriteNumber("timeScale", engine.Clock.TimeScale);
            json.WriteNumber("time", Math.Round(engine.Clock.Time, 4));
            json.WriteNumber("frame", engine.Clock.FrameCount);
            json.WriteStartArray("objects");
            WriteScene(engine.ActiveScene, json, writer);
            WriteScene(engine.PersistentScene, json, writer);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    static void WriteScene(Scene scene, Utf8JsonWriter json, StateDumpWriter writer)
    {
        foreach (var go in scene.Objects)
        {
            // Destroyed objects are skipped, but inactive ones are listed with "active" set to
            // false.
            if (go == null || go.IsDestroyed) continue;
            json.WriteStartObject();
            json.WriteString("path", PathOf(go));
            json.WriteBoolean("active", go.ActiveInHierarchy);
            json.WriteString("tag", go.Tag);
            var p = go.Transform.Position;
            json.WriteStartArray("position");
            // Rounding as a double also hides float noise, so 0.1f is written as 0.1.
            json.WriteNumberValue(Math.Round(p.X, 3));
            json.WriteNumberValue(Math.Round(p.Y, 3));
            json.WriteNumberValue(Math.Round(p.Z, 3));
            json.WriteEndArray();
            json.WriteStartArray("components");
            foreach (var c in go.Components)
            {
                if (c.IsDestroyed || !c.Enabled) continue;
                json.WriteStartObject();
                json.WriteString("type", c.GetType().Name);
                // Called while the component's object is still open, so Describe must add
                // properties to it and close whatever it opens itself.
                if (c is IStateDescriber d) d.Describe(writer);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
    }

    /// <summary>
    /// Puts ancestor names in front while climbing, giving a form like "Camp/Tent/Lamp". Siblings
    /// with the same name get the same path, so it isn't a unique key.
    /// </summary>
    public static string PathOf(GameObject go)
    {
        var sb = new StringBuilder(go.Name);
        for (var t = go.Transform.Parent; t != null; t = t.Parent) sb.Insert(0, t.GameObject.Name + "/");
        return sb.ToString();
    }
}
