/*
 * Builds small interface scenes for tests and reads back what they draw. The element builders all
 * end in one generic call with six layout values, so the shorthands differ only in the anchors,
 * offset and size they pass. A scene goes onto a host made here, and after it has stepped, the
 * draw list kept for that host's engine can be searched by texture name.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.UI;

// Small builders for interface scenes, in reference units (y up, anchors 0..1).
internal static class UiKit
{
    public static HeadlessHost Host(float width = 1280, float height = 720)
    {
        var host = new HeadlessHost();
        host.Engine.Input.ScreenSize = new Vector2(width, height);
        return host;
    }

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    public static T Element<T>(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
        where T : Component, new() => UiBuild.Element<T>(name, parent, anchorMin, anchorMax, pivot, position, sizeDelta);

    // Centred on its parent's centre with the given size.
    public static T Centred<T>(string name, Component parent, Vector2 size, Vector2 offset = default) where T : Component, new() =>
        Element<T>(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), offset, size);

    /// <summary>
    /// Anchors at the parent's opposite corners with a zero size delta make the element exactly as
    /// large as its parent.
    /// </summary>
    public static T FullScreen<T>(string name, Component parent) where T : Component, new() =>
        Element<T>(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Each click appends the button's name to the caller's list, so one list shared by several
    /// buttons records which were hit and in what order.
    /// </summary>
    public static Button ButtonAt(string name, Component parent, Vector2 size, Vector2 offset, List<string> clicks)
    {
        var img = Centred<Image>(name, parent, size, offset);
        var b = img.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// Four bytes per pixel, all zero; tests tell textures apart by name.
    /// </summary>
    public static Texture Tex(string name, int w = 2, int h = 2) => new(name, w, h, new byte[w * h * 4]);

    public static UiDrawList Draws(HeadlessHost host) => UiSystem.For(host.Engine).DrawList;

    /// <summary>
    /// Returns the first match in draw order and fails the test when there is none, so callers need
    /// no null check.
    /// </summary>
    public static UiDrawCommand Find(HeadlessHost host, string textureName)
    {
        foreach (var c in Draws(host).AsSpan())
            if (c.Texture?.Name == textureName) return c;
        throw new Xunit.Sdk.XunitException($"No draw command with texture {textureName}.");
    }

    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(Math.Abs(expected.X - actual.X) < tolerance && Math.Abs(expected.Y - actual.Y) < tolerance &&
                    Math.Abs(expected.Width - actual.Width) < tolerance && Math.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }
}
