using Marrowind.Platform;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.Ads;

internal static class AdUiFind
{
    // The element of that name below the given one, at any depth.
    public static UiRect Child(UiRect root, string name)
    {
        var t = FindDeep(root.Transform, name) ?? throw new Xunit.Sdk.XunitException($"No element {name} under {root.Name}.");
        return t.GameObject.GetComponent<UiRect>()!;
    }

    static Transform? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name == name) return c;
            var deeper = FindDeep(c, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    // Taps the middle of an element, as a finger would.
    public static void Tap(HeadlessHost host, UiRect element)
    {
        var r = element.ScreenRect;
        host.Click(r.Center.X, r.Center.Y);
    }
}
