/*
 * Wraps System.Text.Json with two shared option sets that differ in indentation. Reading goes
 * through FromJson, which reports null text and malformed documents alike as JsonFormatException;
 * TryFromJson turns that exception into false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Marrowind.Platform.Services;

// Records are plain classes with public fields; member names match exactly, missing
// members keep their defaults and unknown members are skipped.
public static class Json
{
    static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    static readonly JsonSerializerOptions Indented = CreateOptions(indented: true);

    public static string ToJson<T>(T value, bool prettyPrint = false) =>
        JsonSerializer.Serialize(value, prettyPrint ? Indented : Compact);

    public static T? FromJson<T>(string json)
    {
        if (json == null)
        {
            throw new JsonFormatException("No JSON text to read (null).");
        }
        try
        {
            // Compact serves for reading indented text too, since indentation affects writing
            // alone.
            return JsonSerializer.Deserialize<T>(json, Compact);
        }
        catch (JsonException e)
        {
            throw new JsonFormatException("Malformed JSON for " + typeof(T).Name + ": " + e.Message, e);
        }
    }

    public static bool TryFromJson<T>(string json, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = FromJson<T>(json);
            // The text "null" parses without an exception but yields null for a class, so this
            // returns false and keeps the NotNullWhen promise.
            return value != null;
        }
        catch (JsonFormatException)
        {
            value = default;
            return false;
        }
    }

    static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            WriteIndented = indented,
        };
        // Locks the shared options against change; populating the resolver matters because none
        // was set, and MakeReadOnly would otherwise throw.
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
