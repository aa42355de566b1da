/*
 * Moves its object round Centre at Speed radians a second and, at least 0.35 seconds apart, lays a
 * print from Footprints beside the path. The array must hold decals that already exist; when it is
 * empty the walk goes on without prints.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Scenes.Showcase;

// Walks its object round a circle, bobbing, and leaves footprints from a fixed pool of decals.
public sealed class Walker : Component
{
    public Vector3 Centre;
    public float Radius = 12f;
    public float Speed = 0.35f;
    public Decal[] Footprints = Array.Empty<Decal>();

    float _angle;
    float _sinceStep;
    int _nextPrint;
    bool _left;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _angle += Speed * dt;
        var pos = Centre + new Vector3(MathF.Sin(_angle) * Radius, 0f, MathF.Cos(_angle) * Radius);
        // The derivative of the circle above, so it points along the path and already has length
        // 1.
        var dir = new Vector3(MathF.Cos(_angle), 0f, -MathF.Sin(_angle));
        // Only the body gets the lift and bob; prints use pos and stay at the height of Centre.
        Transform.Position = pos + new Vector3(0f, 1f + MathF.Abs(MathF.Sin(_angle * 24f)) * 0.15f, 0f);
        Transform.Forward = dir;
        _sinceStep += dt;
        if (_sinceStep >= 0.35f && Footprints.Length > 0)
        {
            _sinceStep = 0f;
            _left = !_left;
            var side = Vector3.Cross(Vector3.UnitY, dir) * (_left ? -0.3f : 0.3f);
            var print = Footprints[_nextPrint];
            // Wraps to the first slot, so the oldest print is moved next. The length test above
            // also keeps this from dividing by zero.
            _nextPrint = (_nextPrint + 1) % Footprints.Length;
            print.Transform.Position = pos + side;
            print.Transform.Forward = dir;
        }
    }
}
