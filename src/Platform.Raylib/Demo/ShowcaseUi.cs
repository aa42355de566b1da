/*
 * Draws the showcase's overlay by adding commands to the frame's draw list, in pixels from the
 * window's top-left corner. Build lays everything out afresh from the clock, the window size and
 * the button's state; the button does its own click handling and is only read here. The small
 * helpers each add commands, and most hand back a reference so that Build can set a fill, a
 * rotation or wrapping afterwards. Order matters: backgrounds are added before what lies on them.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;
using static Marrowind.Platform.Raylib.Demo.ShowcaseAssets;

namespace Marrowind.Platform.Raylib.Demo;

// The hand-made interface of the showcase, written straight into the frame's draw list
// (the real canvas will produce these commands): a badge with a radial ring, a health bar,
// a power gauge, a compass needle, the minimap's frame, a wrapped note and a button.
public sealed class ShowcaseUi
{
    const string Note = "Low-poly world, one lit shader with sun, ambient and fog. Static city blocks are merged per material; "
        + "trees are drawn instanced. The square top-right is an orthographic camera.";

    readonly ShowcaseButton _button;
    readonly FontFace _font;

    public ShowcaseUi(ShowcaseButton button, FontFace font)
    {
        _button = button;
        _font = font;
    }

    /// <summary>
    /// ShowcaseDemo hands this to the host as BuildUi. The screen size is read on each call, so
    /// what is placed from the right or bottom edge follows a resized window.
    /// </summary>
    public void Build(Engine engine, UiDrawList list)
    {
        float t = (float)engine.Clock.Time;
        var screen = engine.Input.ScreenSize;
        float w = screen.X, h = screen.Y;

        Rect(list, new Vector2(16, 16), new Vector2(400, 116), Rgb(20, 30, 40, 170));
        // The reference points at the command just added. Finish setting it before adding the next
        // one, as the code below does, in case the list moves its storage when it grows.
        ref var ring = ref Image(list, new Vector2(26, 24), new Vector2(100, 100), Disc, Rgb(255, 170, 60));
        ring.Fill = FillMethod.Radial360;
        // Swings between 0 and 1, once in about 7 seconds (2π / 0.9).
        ring.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
        ring.FillOrigin = 2;
        ring.FillClockwise = true;
        // Inset 8 pixels on each side (100 - 16 = 84), so only a rim of the filled disc shows and
        // the radial fill reads as a ring.
        Image(list, new Vector2(34, 32), new Vector2(84, 84), Disc, Rgb(30, 45, 60));
        Image(list, new Vector2(44, 40), new Vector2(64, 64), Paw, Rgb(255, 220, 150));
        Text(list, "MARROWIND", new Vector2(140, 22), new Vector2(270, 48), 40, TextAlign.MiddleLeft, Rgb(255, 236, 200));

        Rect(list, new Vector2(140, 80), new Vector2(262, 26), Rgb(10, 15, 20, 220));
        ref var bar = ref Rect(list, new Vector2(143, 83), new Vector2(256, 20), Rgb(110, 220, 90));
        bar.Fill = FillMethod.Horizontal;
        // Runs from 0.1 to 1, so the bar is never quite empty.
        bar.FillAmount = 0.55f + 0.45f * MathF.Sin(t * 0.7f);
        Text(list, "HEALTH", new Vector2(140, 80), new Vector2(262, 26), 15, TextAlign.MiddleCenter, Rgb(255, 255, 255));

        Rect(list, new Vector2(22, 150), new Vector2(26, 210), Rgb(10, 15, 20, 200));
        ref var gauge = ref Rect(list, new Vector2(25, 153), new Vector2(20, 204), Rgb(90, 170, 255));
        gauge.Fill = FillMethod.Vertical;
        // The added 1 shifts the phase: at time 0 the gauge stands at about 0.92, while the ring
        // starts at 0.5.
        gauge.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.5f + 1f);
        Text(list, "PWR", new Vector2(12, 362), new Vector2(46, 20), 14, TextAlign.UpperCenter, Rgb(255, 255, 255));

        // Minimap frame, in top-left coordinates.
        float side = 0.175f * w;
        // 0.825 and the side's 0.175 make up the full width, so the right edge stays 0.015 of the
        // height from the window's edge. At 1280x720 the side is 224, the left edge 1045.2 and the
        // top 93.6.
        var mapPos = new Vector2(0.825f * w - 0.015f * h, 0.13f * h);
        Frame(list, mapPos, new Vector2(side, side), 4f, Rgb(250, 245, 230));
        // Half the needle's width is taken off to centre it under the map.
        ref var needle = ref Rect(list, mapPos + new Vector2(side / 2f - 3f, side + 14f), new Vector2(6f, 34f), Rgb(255, 80, 80));
        needle.Rotation = t * 40f;
        Text(list, "N", mapPos + new Vector2(0, -26), new Vector2(side, 24), 18, TextAlign.LowerCenter, Rgb(255, 255, 255));

        Rect(list, new Vector2(w - 440, h - 140), new Vector2(420, 120), Rgb(20, 30, 40, 170));
        ref var note = ref Text(list, Note, new Vector2(w - 428, h - 132), new Vector2(396, 104), 17, TextAlign.UpperLeft, Rgb(235, 240, 245));
        note.Wrap = true;

        // The same rectangle the button tests the pointer against, so what is drawn is what can be
        // clicked.
        var pos = _button.Position;
        var size = _button.Size;
        // Held is tested first because a pressed button is usually hovered as well, and the
        // pressed colour must win.
        var face = _button.Held ? Rgb(200, 90, 40) : _button.Hover ? Rgb(255, 150, 70) : Rgb(240, 120, 50);
        // The shadow goes in before the face, which covers all but its lower edge.
        Rect(list, pos + new Vector2(0, 5), size, Rgb(0, 0, 0, 90));
        Rect(list, pos, size, face);
        Frame(list, pos, size, 3f, Rgb(255, 230, 190));
        Text(list, _button.Label, pos, size, 28, TextAlign.MiddleCenter, Rgb(255, 255, 255));
    }

    static ref UiDrawCommand Rect(UiDrawList list, Vector2 pos, Vector2 size, Vector4 color)
    {
        ref var c = ref list.Add();
        c.Kind = UiDrawKind.Image;
        c.Position = pos;
        c.Size = size;
        c.Color = color;
        return ref c;
    }

    static ref UiDrawCommand Image(UiDrawList list, Vector2 pos, Vector2 size, Texture texture, Vector4 color)
    {
        ref var c = ref Rect(list, pos, size, color);
        c.Texture = texture;
        return ref c;
    }

    /// <summary>
    /// Not static like the other helpers, as it puts the shared font on each command.
    /// </summary>
    ref UiDrawCommand Text(UiDrawList list, string text, Vector2 pos, Vector2 size, float fontSize, TextAlign align, Vector4 color)
    {
        ref var c = ref list.Add();
        c.Kind = UiDrawKind.Text;
        c.Position = pos;
        c.Size = size;
        c.Text = text;
        c.Font = _font;
        c.FontSize = fontSize;
        c.Align = align;
        c.Color = color;
        return ref c;
    }

    /// <summary>
    /// The border lies outside the box. The top and bottom strips include the corners and the side
    /// strips stop short of them, so no corner is painted twice: the 260x68 button with t = 3 gets
    /// strips 266 wide and sides 68 high, 266x74 in all.
    /// </summary>
    static void Frame(UiDrawList list, Vector2 pos, Vector2 size, float t, Vector4 color)
    {
        Rect(list, pos - new Vector2(t, t), new Vector2(size.X + 2 * t, t), color);
        Rect(list, pos + new Vector2(-t, size.Y), new Vector2(size.X + 2 * t, t), color);
        Rect(list, pos - new Vector2(t, 0), new Vector2(t, size.Y), color);
        Rect(list, pos + new Vector2(size.X, 0), new Vector2(t, size.Y), color);
    }
}
