using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// Small builders for the menus: canvases, pictures, texts and buttons placed by anchor in
// the 1280 x 720 reference, so every screen is laid out the same way and holds at any
// window size.
public static class MenuUi
{
    public static Texture? Picture(string name) => GameSetup.Pictures.Get(name);

    public static Vector2 Point(Anchor a) => a switch
    {
        Anchor.TopLeft => new(0f, 1f),
        Anchor.Top => new(0.5f, 1f),
        Anchor.TopRight => new(1f, 1f),
        Anchor.Left => new(0f, 0.5f),
        Anchor.Center => new(0.5f, 0.5f),
        Anchor.Right => new(1f, 0.5f),
        Anchor.BottomLeft => new(0f, 0f),
        Anchor.Bottom => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    // A root canvas of its own; `shown` false builds it switched off.
    public static Canvas Canvas(string name, int sortOrder, bool shown = true)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Enabled = shown;
        return canvas;
    }

    public static GameObject Node(string name, Transform parent, Anchor anchor, Vector2 offset, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<UiRect>();
        var p = Point(anchor);
        r.AnchorMin = r.AnchorMax = r.Pivot = p;
        r.AnchoredPosition = offset;
        r.SizeDelta = size;
        return go;
    }

    public static GameObject Fill(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch();
        return go;
    }

    public static Image Image(Transform parent, string name, string? picture, Anchor anchor, Vector2 offset, Vector2 size, Vector4? color = null)
    {
        var go = Node(name, parent, anchor, offset, size);
        var img = go.AddComponent<Image>();
        img.Texture = picture == null ? null : Picture(picture);
        img.Color = color ?? Vector4.One;
        img.RaycastTarget = false;
        return img;
    }

    // A full-size picture or shade behind everything else of its parent.
    public static Image Backdrop(Transform parent, string name, string? picture, Vector4 color, bool blocksTouches)
    {
        var go = Fill(name, parent);
        var img = go.AddComponent<Image>();
        img.Texture = picture == null ? null : Picture(picture);
        img.Color = color;
        img.RaycastTarget = blocksTouches;
        return img;
    }

    public static Text Label(Transform parent, string name, string value, Anchor anchor, Vector2 offset, Vector2 size,
        float fontSize, TextAlign align = TextAlign.MiddleCenter, Vector4? color = null, bool shadow = false)
    {
        var go = Node(name, parent, anchor, offset, size);
        Text? shade = null;
        if (shadow)
        {
            var s = new GameObject(name + " shadow", go.Transform);
            var sr = s.AddComponent<UiRect>();
            sr.Stretch();
            sr.AnchoredPosition = new Vector2(2f, -3f);
            shade = s.AddComponent<Text>();
            shade.Color = MenuColors.Shadow;
        }
        var text = shadow ? new GameObject(name + " text", go.Transform).AddComponent<Text>() : go.AddComponent<Text>();
        if (shadow) text.UiRect.Stretch();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = align;
        text.Color = color ?? MenuColors.White;
        if (shade != null)
        {
            shade.Value = value;
            shade.FontSize = fontSize;
            shade.Alignment = align;
            shade.GameObject.AddComponent<TextShadow>().source = text;
        }
        return text;
    }

    // A picture button with a caption on it (the wide green or orange kit button).
    public static Button TextButton(Transform parent, string name, string caption, string picture, Anchor anchor, Vector2 offset, Vector2 size, Action onClick, float fontSize = 34f)
    {
        var button = PictureButton(parent, name, picture, anchor, offset, size, onClick);
        var label = Label(button.Transform, "Caption", caption, Anchor.Center, new Vector2(0f, 3f), new Vector2(size.X - 24f, size.Y - 12f), fontSize, TextAlign.MiddleCenter, MenuColors.White, shadow: true);
        label.Wrap = false;
        return button;
    }

    // A button that is just its picture (the round kit icons, level numbers, cards).
    public static Button PictureButton(Transform parent, string name, string picture, Anchor anchor, Vector2 offset, Vector2 size, Action onClick)
    {
        var img = Image(parent, name, picture, anchor, offset, size);
        img.RaycastTarget = true;
        img.PreserveAspect = true;
        var button = img.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    // A dialog: a shade over the whole screen that swallows touches, and a panel on it that
    // pops open. Returns the panel, where the content goes.
    public static GameObject Dialog(Transform parent, string name, Vector2 size, string picture = "panel")
    {
        var root = Fill(name, parent);
        Backdrop(root.Transform, "Shade", null, MenuColors.Dim, blocksTouches: true);
        var panel = Image(root.Transform, "Panel", picture, Anchor.Center, Vector2.Zero, size);
        panel.RaycastTarget = true;
        // The kit's panel is a little see-through; a second face keeps busy screens out.
        Backdrop(panel.Transform, "Face", picture, Vector4.One, blocksTouches: false);
        panel.GameObject.AddComponent<PanelAnimator>();
        panel.GameObject.AddComponent<PopOnShow>();
        return panel.GameObject;
    }

    // The title strip across the top of a dialog panel.
    public static Text Title(Transform panel, string value, float height = 70f) =>
        Label(panel, "Title", value, Anchor.Top, new Vector2(0f, -22f), new Vector2(PanelWidth(panel) - 60f, height), 44f, TextAlign.MiddleCenter, MenuColors.Gold, shadow: true);

    public static Text Body(Transform panel, string name, string value, Vector2 offset, Vector2 size, float fontSize = 26f, Vector4? color = null) =>
        Label(panel, name, value, Anchor.Center, offset, size, fontSize, TextAlign.MiddleCenter, color ?? MenuColors.Soft);

    static float PanelWidth(Transform panel) => panel.GameObject.GetComponent<UiRect>()?.SizeDelta.X ?? 600f;

    // A horizontal bar: the back and the part that fills.
    public static Image Bar(Transform parent, string name, Anchor anchor, Vector2 offset, Vector2 size)
    {
        var back = Image(parent, name, "bar_back", anchor, offset, size);
        var fill = Image(back.Transform, "Fill", "bar_fill", Anchor.Center, Vector2.Zero, size);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        return fill;
    }

    // Room kept free along the top edge for the run-long banner advertisement.
    public const float BannerZone = 90f;
    public const float TopBarHeight = 96f;

    // The shaded title bar across the whole width, just below the banner's room; its
    // contents hang from its left, middle and right.
    public static Transform TopBar(Transform parent) => Strip(parent, "TopBar", top: true, TopBarHeight, MenuColors.Bar, BannerZone).Transform;

    // A shaded strip across the whole top or bottom edge, whatever the window's width.
    public static Image Strip(Transform parent, string name, bool top, float height, Vector4 color, float inset = 0f)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<UiRect>();
        float y = top ? 1f : 0f;
        r.AnchorMin = new Vector2(0f, y);
        r.AnchorMax = new Vector2(1f, y);
        r.Pivot = new Vector2(0.5f, y);
        r.AnchoredPosition = new Vector2(0f, top ? -inset : inset);
        r.SizeDelta = new Vector2(0f, height);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.RaycastTarget = false;
        return img;
    }
}
