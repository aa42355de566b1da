/*
 * Checks the drawing layer beneath the pictures: shapes filled and erased on a Canvas, colour
 * blending, gradients, baked distance fields and the stroke font. Shapes answer with a signed
 * distance, negative inside, and the canvas turns shapes into pixel coverage that the tests read
 * back through PixelAt. Expected values follow from the geometry, with tolerances where edges are
 * soft or samples are interpolated.
 */
using Marrowind.Game.Kit.Pictures;

namespace Marrowind.Tests.Kit;

public class RasterizerTests
{
    [Fact]
    public void Filled_circle_is_solid_inside_clear_outside_and_soft_on_its_edge()
    {
        var c = new Canvas(32, 32);
        c.Fill(new Circle(16f, 16f, 10.3f), KitColor.White);

        Assert.Equal(1f, c.PixelAt(16, 16).A, 3);
        Assert.Equal(0f, c.PixelAt(1, 1).A, 3);
        // A pixel straddling the rim is partly covered.
        float edge = c.PixelAt(26, 16).A;
        // The rim crosses this row at x = 16 + 10.3 = 26.3, so roughly a third of pixel 26 is
        // covered. The wide range leaves room for different ways of estimating coverage.
        Assert.InRange(edge, 0.2f, 0.8f);
    }

    [Fact]
    public void Shapes_combine_and_erase()
    {
        var c = new Canvas(40, 20);
        var ring = new Circle(10f, 10f, 8f).Minus(new Circle(10f, 10f, 4f));
        c.Fill(ring, KitColor.White);
        c.Fill(new RoundedBox(22f, 2f, 38f, 18f, 3f), KitColor.White);
        c.Erase(new Circle(30f, 10f, 3f));

        // The ring is solid from 4 to 8 around (10, 10): its centre is empty, and x = 4 lies about
        // 6 out, in the band. Pixel (24, 4) is close to the box's rounded corner but still inside
        // it, and (30, 10) is in the erased hole.
        Assert.Equal(0f, c.PixelAt(10, 10).A, 3);
        Assert.Equal(1f, c.PixelAt(4, 10).A, 3);
        Assert.Equal(1f, c.PixelAt(24, 4).A, 3);
        Assert.Equal(0f, c.PixelAt(30, 10).A, 3);
    }

    [Fact]
    public void Source_over_blends_straight_alpha_colours()
    {
        var c = new Canvas(4, 4);
        c.Clear(new KitColor(1f, 0f, 0f));
        // Clear blends over what is there when its colour is not opaque. Alpha becomes 0.5 + 1 *
        // 0.5 = 1, and red and blue end at 0.5 each, which rounds from 127.5 to 128 as a byte.
        c.Clear(new KitColor(0f, 0f, 1f, 0.5f));
        var p = c.PixelAt(1, 1);

        Assert.Equal(1f, p.A, 3);
        Assert.Equal(0.5f, p.R, 2);
        Assert.Equal(0.5f, p.B, 2);
        var bytes = c.ToTexture("t").GetPixel(1, 1);
        Assert.Equal((128, 0, 128, 255), ((int)bytes.R, (int)bytes.G, (int)bytes.B, (int)bytes.A));
    }

    [Fact]
    public void Linear_gradient_runs_between_its_end_colours()
    {
        var g = LinearGradient.Vertical(0f, 100f, KitColor.Black, KitColor.White);

        // Positions beyond either end hold the end colour: -10 gives black and 150 gives white,
        // without running past the 0 to 1 range.
        Assert.Equal(0f, g.At(5f, -10f).R, 3);
        Assert.Equal(0.5f, g.At(5f, 50f).R, 3);
        Assert.Equal(1f, g.At(5f, 150f).R, 3);
    }

    [Fact]
    public void Baked_shape_matches_the_shape_it_samples()
    {
        var text = StrokeFont.Text("MARROWIND 0123456789", 200f, 40f, 30f, 8f);
        var baked = new BakedShape(text, 6f);
        // The fractional steps put the test points at varied places between whole pixels, so
        // interpolated values are tested and not just stored ones.
        for (float y = 20f; y < 60f; y += 3.3f)
        {
            for (float x = 40f; x < 360f; x += 7.1f)
            {
                // What matters is the edge and the band outside it that outlines and halos use;
                // deep inside only the sign counts. Interpolation may move an edge by up to
                // half a pixel where two strokes meet.
                float exact = text.Distance(x, y);
                float sampled = baked.Distance(x, y);
                if (exact < -1f)
                {
                    Assert.True(sampled < -0.5f, $"({x}, {y}) inside: {sampled}");
                }
                else if (exact < 6f)
                {
                    // Between -1 and 6 the sampled distance must be within 0.3 of the exact one.
                    // The upper end is the same 6 that was passed to BakedShape; beyond it the
                    // sample only has to stay above 4.
                    Assert.Equal(exact, sampled, 0.3);
                }
                else
                {
                    Assert.True(sampled > 4f, $"({x}, {y}) far: {sampled}");
                }
            }
        }
    }

    [Theory]
    [InlineData('A')]
    [InlineData('Z')]
    [InlineData('0')]
    [InlineData('9')]
    [InlineData('+')]
    public void Stroke_font_covers_the_letters_and_digits(char c)
    {
        Assert.True(StrokeFont.Supports(c));
        var shape = StrokeFont.Text(c.ToString(), 50f, 50f, 60f, 12f);
        var canvas = new Canvas(100, 100);
        canvas.Fill(shape, KitColor.White);
        int painted = 0;
        for (int y = 0; y < 100; y++)
        {
            for (int x = 0; x < 100; x++)
            {
                if (canvas.PixelAt(x, y).A > 0.5f)
                {
                    painted++;
                }
            }
        }

        // Of 10000 pixels, a missing glyph would paint none and a solid block nearly all. The
        // range accepts thin signs such as '+' as well as full letters.
        Assert.InRange(painted, 300, 5000);
    }
}
