namespace Marrowind.Game.Ads;

// Reads and writes an array through the one-member wrapper the feed uses.
public static class JsonHelper
{
    // Throws JsonFormatException for a document that is not such an object.
    public static T[] FromJson<T>(string json) => Json.FromJson<Wrapper<T>>(json)?.Items ?? Array.Empty<T>();

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint) => Json.ToJson(new Wrapper<T> { Items = array }, prettyPrint);
}
