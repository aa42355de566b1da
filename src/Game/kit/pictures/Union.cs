using System.Runtime.CompilerServices;

namespace Marrowind.Game.Kit.Pictures;

// Any number of shapes as one. Parts whose bounds are farther away than the best distance so
// far are skipped, which keeps long texts and busy glyphs cheap.
public sealed class Union : Shape
{
    readonly Shape[] _parts;
    readonly RectF[] _bounds;

    public Union(params Shape[] parts)
    {
        if (parts.Length == 0)
        {
            throw new ArgumentException("A union needs at least one part.", nameof(parts));
        }

        _parts = parts;
        _bounds = new RectF[parts.Length];
        var all = RectF.Empty;
        for (int i = 0; i < parts.Length; i++)
        {
            _bounds[i] = parts[i].Bounds;
            all = all.Union(_bounds[i]);
        }

        Bounds = all;
    }

    public Union(IReadOnlyList<Shape> parts)
        : this(ToArray(parts))
    {
    }

    public override RectF Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float best = float.MaxValue;
        for (int i = 0; i < _parts.Length; i++)
        {
            // A part can only beat the best so far if the point is nearer to its box than that;
            // inside its box it always has to be asked.
            float box = _bounds[i].DistanceTo(x, y);
            if (box > 0f && box >= best)
            {
                continue;
            }

            best = MathF.Min(best, _parts[i].Distance(x, y));
        }

        return best;
    }

    static Shape[] ToArray(IReadOnlyList<Shape> parts)
    {
        var a = new Shape[parts.Count];
        for (int i = 0; i < a.Length; i++)
        {
            a[i] = parts[i];
        }

        return a;
    }
}
