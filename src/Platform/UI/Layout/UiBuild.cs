using System.Numerics;

namespace Marrowind.Platform.UI;

// Builders for interface objects in scene code, in reference units (y up, anchors 0..1).
public static class UiBuild
{
    public static T Element<T>(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
        where T : Component, new()
    {
        var go = new GameObject(name, parent.Transform);
        var r = go.AddComponent<UiRect>();
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.SizeDelta = sizeDelta;
        return go.AddComponent<T>();
    }

    // Centred on the parent's centre, offset by 'offset'.
    public static T Centred<T>(string name, Component parent, Vector2 size, Vector2 offset = default) where T : Component, new() =>
        Element<T>(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), offset, size);

    // Stretched over the whole parent.
    public static T Fill<T>(string name, Component parent) where T : Component, new() =>
        Element<T>(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
}
