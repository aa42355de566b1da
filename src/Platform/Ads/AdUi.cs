/*
 * Builds ad elements in code: Node makes an object with a placed rectangle, Fill stretches one
 * over its parent, and Panel and Label add their component to the object they are given. AdBadge
 * and TextButton combine these steps. The class keeps nothing but its shared colours.
 */
using System.Numerics;
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Ads;

// Small builders for the ad panels, in reference units (y up, anchors 0..1 of the parent).
internal static class AdUi
{
    public static readonly Vector4 Ink = new(0.08f, 0.08f, 0.10f, 1f);
    public static readonly Vector4 Paper = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 Badge = new(0.98f, 0.76f, 0.18f, 1f);
    public static readonly Vector4 Shade = new(0f, 0f, 0f, 0.88f);

    /// <summary>
    /// sizeDelta is added to the span between the anchors: with equal anchors it is the size
    /// itself, with anchors 0 to 1 it is the difference from the parent. Fill with a margin of 10
    /// passes -20, which takes 10 off each side.
    /// </summary>
    public static UiRect Node(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var go = new GameObject(name, parent);
        go.Layer = Layers.UI;
        var r = go.AddComponent<UiRect>();
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.SizeDelta = sizeDelta;
        return r;
    }

    // Fills the parent, less a margin on every side.
    public static UiRect Fill(string name, Transform parent, float margin = 0f) =>
        Node(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2f * margin));

    /// <summary>
    /// Pass false for decoration lying over a button, so the picture doesn't take the touch meant
    /// for it.
    /// </summary>
    public static Image Panel(UiRect at, Vector4 colour, bool catchesTouches = true)
    {
        var img = at.GameObject.AddComponent<Image>();
        img.Color = colour;
        img.RaycastTarget = catchesTouches;
        return img;
    }

    // One-line labels shrink to fit rather than wrap.
    public static Text Label(UiRect at, string value, float size, Vector4 colour, TextAlign align = TextAlign.MiddleCenter, bool wrap = true)
    {
        var t = at.GameObject.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Color = colour;
        t.Alignment = align;
        t.Wrap = wrap;
        t.BestFit = true;
        // The text may shrink to half its size but not below 8: size 20 stops at 10, size 12 at 8.
        t.MinFontSize = Math.Max(8f, size * 0.5f);
        t.MaxFontSize = size;
        return t;
    }

    // A small yellow "Ad" tag in the given corner, as every ad must carry.
    public static void AdBadge(Transform parent, float size)
    {
        // Pinned to the parent's top-left corner; y points up, so the negative offset moves it
        // down. Size 30 gives a 48 by 30 tag, 6 in from both edges.
        var r = Node("AdBadge", parent, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(size * 0.2f, -size * 0.2f), new Vector2(size * 1.6f, size));
        Panel(r, Badge, false);
        Label(Fill("Label", r.Transform), "Ad", size * 0.7f, Ink, wrap: false);
    }

    public static Button TextButton(string name, UiRect at, string caption, float fontSize, Vector4 back, Vector4 ink, Action onClick)
    {
        // The panel sits on the button's own object and catches touches, which gives the button
        // its area.
        Panel(at, back);
        var b = at.GameObject.AddComponent<Button>();
        b.OnClick.AddListener(onClick);
        Label(Fill(name + "Label", at.Transform), caption, fontSize, ink, wrap: false);
        return b;
    }
}
