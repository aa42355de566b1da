namespace Marrowind.Platform;

// Tags must be declared before use; asking for an unknown one is a scene fault that
// logs and finds nothing rather than throwing.
public static class Tags
{
    static readonly HashSet<string> Defined = new(StringComparer.Ordinal) { GameObject.Untagged, "MainCamera" };

    public static void Define(params string[] tags)
    {
        foreach (var t in tags) Defined.Add(t);
    }

    public static bool IsDefined(string tag) => Defined.Contains(tag);
}
