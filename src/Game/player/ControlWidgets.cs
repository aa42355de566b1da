/*
 * Finds or creates objects, rects, images and texts, so a builder run again on the same control
 * updates what is there instead of adding a second copy. Place and Picture work on whatever object
 * they are given. KeyLabel puts a text and a KeyHint on a child named "Key", and its Key overload
 * then hands the key to that hint.
 */
using System.Numerics;

namespace Marrowind.Game.Player;

// Small builders for the on-screen controls, in reference units.
internal static class ControlWidgets
{
    public static Texture? Picture(string name) => Resources.Load<Texture>(name);

    public static GameObject Child(GameObject parent, string name)
    {
        var t = parent.Transform.Find(name);
        return t != null ? t.GameObject : new GameObject(name, parent.Transform);
    }

    public static UiRect Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var r = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
        // Both anchors meet in one point, so size is absolute: anchor (1, 0), position (-130, 130)
        // and size 170 span 45 to 215 units in from the right edge.
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = new Vector2(0.5f);
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return r;
    }

    public static Image Picture(GameObject go, string texture, Vector4? color = null)
    {
        var img = go.GetComponent<Image>() ?? go.AddComponent<Image>();
        // A texture already set wins over the named one, and a null colour leaves the image's own.
        img.Texture ??= Picture(texture);
        if (color != null) img.Color = color.Value;
        img.PreserveAspect = true;
        return img;
    }

    // The key that does the same on a keyboard, small, in the control's lower right corner.
    public static Text KeyLabel(GameObject control, string key)
    {
        var go = Child(control, "Key");
        var r = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
        r.AnchorMin = new Vector2(0.5f, 0f);
        r.AnchorMax = new Vector2(0.5f, 0f);
        // The label's top edge is pinned 2 units above the control's bottom edge, so it hangs
        // below, centred.
        r.Pivot = new Vector2(0.5f, 1f);
        r.AnchoredPosition = new Vector2(0f, 2f);
        r.SizeDelta = new Vector2(110f, 22f);
        var text = go.GetComponent<Text>() ?? go.AddComponent<Text>();
        text.Value = key;
        text.FontSize = 16f;
        text.Alignment = TextAlign.MiddleCenter;
        text.Color = new Vector4(1f, 1f, 1f, 0.85f);
        text.Wrap = false;
        var hint = go.GetComponent<KeyHint>() ?? go.AddComponent<KeyHint>();
        hint.text = text;
        return text;
    }

    // A label that names the key bound to the game's key, whatever it is rebound to.
    public static Text KeyLabel(GameObject control, Key key)
    {
        var text = KeyLabel(control, KeyName(key));
        // The string overload has just ensured the KeyHint, so this lookup finds one.
        text.GetComponent<KeyHint>()!.Show(key);
        return text;
    }

    public static string KeyName(Key key) => key switch
    {
        Key.Space => "Space",
        Key.LeftControl => "Ctrl",
        Key.LeftShift => "Shift",
        Key.LeftAlt => "Alt",
        Key.None => "",
        _ => key.ToString(),
    };
}
