/*
 * Swings a weight below Anchor on a sine of elapsed time and lays the rope's line points to it.
 * Start must find a LineRenderer on the same object, or Update returns early and the weight stays
 * still too.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Scenes.Showcase;

// A rope from a fixed anchor to a swinging weight, sagging a little.
public sealed class RopeSwing : Component
{
    public Vector3 Anchor;
    public float Length = 14f;
    public Transform? Weight;
    const int Points = 12;
    LineRenderer? _line;
    float _t;

    protected override void Start()
    {
        _line = GetComponent<LineRenderer>();
        if (_line != null) _line.PositionCount = Points;
    }

    protected override void Update()
    {
        if (_line == null) return;
        _t += Time.DeltaTime;
        // Peaks at 0.9 radians, about 52 degrees either side of straight down.
        float swing = MathF.Sin(_t * 1.3f) * 0.9f;
        var end = Anchor + new Vector3(MathF.Sin(swing) * Length, -MathF.Cos(swing) * Length, 0f);
        if (Weight != null) Weight.Position = end;
        for (int i = 0; i < Points; i++)
        {
            float k = i / (float)(Points - 1);
            var p = Vector3.Lerp(Anchor, end, k);
            // The sag is zero at k = 0 and k = 1, so the rope still meets Anchor and the weight.
            p.Y -= MathF.Sin(k * MathF.PI) * 0.8f;
            _line.SetPosition(i, p);
        }
    }
}
