using System.Text.Json;

namespace Marrowind.Platform;

// What a component may add to its entry in a state dump.
public sealed class StateDumpWriter
{
    readonly Utf8JsonWriter _json;

    internal StateDumpWriter(Utf8JsonWriter json) => _json = json;

    public void Write(string name, string? value) => _json.WriteString(name, value);
    public void Write(string name, float value) => _json.WriteNumber(name, Math.Round(value, 4));
    public void Write(string name, int value) => _json.WriteNumber(name, value);
    public void Write(string name, bool value) => _json.WriteBoolean(name, value);

    // A rectangle as [x, y, width, height].
    public void Write(string name, float x, float y, float width, float height)
    {
        _json.WriteStartArray(name);
        _json.WriteNumberValue(Math.Round(x, 3));
        _json.WriteNumberValue(Math.Round(y, 3));
        _json.WriteNumberValue(Math.Round(width, 3));
        _json.WriteNumberValue(Math.Round(height, 3));
        _json.WriteEndArray();
    }
}
