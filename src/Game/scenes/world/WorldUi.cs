using System.Numerics;
using Marrowind.Platform.Ads;
using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// Small builders for the world's interface, in the 1280 x 720 reference with y up:
// anchors and pivots are fractions of the parent, offsets in reference units.
internal static class WorldUi
{
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);

    public static readonly Vector4 Ink = Rgb(44, 36, 30);
    public static readonly Vector4 Cream = Rgb(255, 246, 226);
    public static readonly Vector4 Gold = Rgb(255, 204, 64);
    public static readonly Vector4 Shade = Rgb(14, 20, 34, 150);

    // The run-long banner keeps the top edge; nothing that takes a tap goes under it.
    public static float TopBannerZone => Marrowind.Game.Scenes.FrontEnd.MenuUi.BannerZone;

    // The director asks for a medium rectangle below the top-left corner while its panels
    // show, so those panels sit right of centre in the room beside it. The canvas is never
    // narrower than 1280 units, so a panel up to BesideAdWidth wide always fits there.
    const float AdMargin = 16f;
    static readonly float AdRight = (Game.Ads.BannerAd.OffsetX + AdSize.MediumRectangle.Width) * HouseAds.UnitsPerDp + AdMargin;
    public static readonly float BesideAd = (AdRight + 1280f - AdMargin) / 2f - 640f;
    public static readonly float BesideAdWidth = 1280f - AdMargin - AdRight;

    public static Texture? Picture(string name) => GameSetup.Pictures.Get(name);

    public static Canvas Canvas(string name, int sortOrder, Transform? parent = null)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        if (parent != null) go.AddComponent<UiRect>().Stretch();
        return canvas;
    }

    public static UiRect Node(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<UiRect>();
        r.AnchorMin = r.AnchorMax = r.Pivot = anchor;
        r.AnchoredPosition = offset;
        r.SizeDelta = size;
        return r;
    }

    public static UiRect Fill(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<UiRect>();
        r.Stretch();
        return r;
    }

    public static Image Image(Transform parent, string name, string? picture, Vector2 anchor, Vector2 offset, Vector2 size, Vector4? color = null)
    {
        var img = Node(name, parent, anchor, offset, size).GameObject.AddComponent<Image>();
        img.Texture = picture == null ? null : Picture(picture);
        img.Color = color ?? Vector4.One;
        img.RaycastTarget = false;
        return img;
    }

    // A full-screen shade behind a panel that also keeps touches off the game.
    public static Image Backdrop(Transform parent, string name, Vector4 color)
    {
        var img = Fill(name, parent).GameObject.AddComponent<Image>();
        img.Color = color;
        img.RaycastTarget = true;
        return img;
    }

    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize,
        TextAlign align = TextAlign.MiddleCenter, Vector4? color = null)
    {
        var text = Node(name, parent, anchor, offset, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = align;
        text.Color = color ?? Cream;
        return text;
    }

    public static Button PictureButton(Transform parent, string name, string picture, Vector2 anchor, Vector2 offset, Vector2 size, Action? onClick)
    {
        var img = Image(parent, name, picture, anchor, offset, size);
        img.RaycastTarget = true;
        var button = img.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    // The wide kit button with a caption.
    public static Button TextButton(Transform parent, string name, string caption, string picture, Vector2 anchor, Vector2 offset, Vector2 size, Action? onClick, float fontSize = 32f)
    {
        var button = PictureButton(parent, name, picture, anchor, offset, size, onClick);
        var label = Label(button.Transform, "Caption", caption, Centre, new Vector2(0f, 4f), size - new Vector2(24f, 16f), fontSize);
        label.Wrap = false;
        return button;
    }

    // A kit panel picture with a title ribbon; `light` picks the cream panel.
    public static Image Panel(Transform parent, string name, string title, Vector2 size, bool light, Vector2 offset = default)
    {
        var panel = Image(parent, name, light ? "panel_light" : "panel", Centre, offset, size);
        panel.RaycastTarget = true;
        var ribbon = Image(panel.Transform, "Ribbon", "button_orange", Top, new Vector2(0f, 34f), new Vector2(MathF.Min(size.X - 60f, 460f), 84f));
        var t = Label(ribbon.Transform, "Title", title, Centre, new Vector2(0f, 4f), new Vector2(ribbon.UiRect.SizeDelta.X - 30f, 64f), 38f);
        t.Wrap = false;
        return panel;
    }

    // A panel that opens and closes with the panel tweens, hidden until asked for.
    public static T Hidden<T>(T c) where T : Component
    {
        c.GameObject.AddComponent<PanelAnimator>();
        if (c is Image { RaycastTarget: true } && c.GetComponent<UiRect>() is { AnchorMin.X: 0f, AnchorMax.X: 1f })
            c.GameObject.AddComponent<PanelPop>();
        c.GameObject.SetActive(false);
        return c;
    }
}
