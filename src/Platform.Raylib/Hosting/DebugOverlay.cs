/*
 * Draw lays a dark panel and four rows of figures over the finished picture, reading counters from
 * DrawStats and totals from the world. Each row is built with CharLine in one shared buffer and
 * passed to Line, which places it relative to the left edge Draw has just worked out.
 */
using System.Numerics;
using Marrowind.Platform.Raylib.Drawing;
using Marrowind.Platform.Raylib.UI;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Marrowind.Platform.Raylib.Hosting;

// F3: frame time, draw calls and object counts in the top-left corner.
internal sealed class DebugOverlay
{
    const float Size = 16f;
    const int Width = 480;
    /// <summary>
    /// Rows overwrite one another here, so each must be drawn before the next is built; text past
    /// 128 characters is lost.
    /// </summary>
    readonly char[] _buffer = new char[128];
    int _left;

    public bool Visible { get; set; }

    // Top middle, clear of the corners where game interfaces put their own things.
    public void Draw(UiRasterizer ui, DrawStats s, double frameMs, RenderWorld world, int screenWidth)
    {
        if (!Visible) return;
        // A 1280-pixel window gives 400; one narrower than the panel gives 0, so the rows' start
        // stays on screen.
        _left = Math.Max(0, (screenWidth - Width) / 2);
        RL.DrawRectangle(_left, 6, Width, 4 * 22 + 10, new Color(0, 0, 0, 170));
        var c = new Color(255, 255, 255, 255);
        // A frame time of zero shows 0 fps instead of dividing by it; 20 ms shows 50.
        var line = new CharLine(_buffer).Add("frame ").Add(frameMs, "0.00").Add(" ms  ").Add(frameMs > 0 ? 1000.0 / frameMs : 0, "0").Add(" fps  (3d ")
            .Add(s.WorldMs, "0.0").Add("  ui ").Add(s.UiMs, "0.0").Add("  swap ").Add(s.SwapMs, "0.0").Add(")");
        Line(ui, 0, line.Text, c);
        line = new CharLine(_buffer).Add("draw calls ").Add(s.DrawCalls).Add("  instanced ").Add(s.Instanced).Add("  cameras ").Add(s.Cameras);
        Line(ui, 1, line.Text, c);
        line = new CharLine(_buffer).Add("objects drawn ").Add(s.Objects).Add(" of ").Add(world.RendererCount).Add("  static batches ").Add(world.StaticBatches.Count);
        Line(ui, 2, line.Text, c);
        line = new CharLine(_buffer).Add("effects ").Add(world.ParticleEffectCount).Add("  particles ").Add(s.Particles).Add("  ui items ").Add(s.UiItems);
        Line(ui, 3, line.Text, c);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Rows start at 12, 34, 56 and 78, inside the panel's span from 6 to 104.
    /// </summary>
    void Line(UiRasterizer ui, int row, ReadOnlySpan<char> text, Color c) =>
        ui.DrawText(text, null, Size, new Vector2(_left + 10, 12 + row * 22), Vector2.Zero, TextAlign.UpperLeft, c);
}
