/*
 * Stores a line's points and width and colour, and is listed in the render world's Lines only
 * while enabled. The buffer can be longer than the line, so _count decides which entries are
 * valid. Set PositionCount before SetPosition, or use SetPositions, which does both.
 */
using System.Numerics;

namespace Marrowind.Platform.Rendering;

// A strip through a list of points that always faces the camera: the hero's rope.
public sealed class LineRenderer : Component, IRenderSlot
{
    Vector3[] _points = new Vector3[2];
    int _count;
    RenderWorld? _world;

    int IRenderSlot.RenderSlot { get; set; } = -1;

    public float Width { get; set; } = 0.1f;
    public Vector4 Color { get; set; } = Vector4.One;

    // Points are world positions, or else relative to this object's transform.
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            // At least doubles, so adding points one by one rarely copies: going from 2 to 3 makes
            // room for 4.
            if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            // Shrinking leaves old points in the buffer, so slots that come back into use are
            // zeroed here.
            for (int i = _count; i < value; i++) _points[i] = Vector3.Zero;
            _count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // As unsigned, a negative index becomes huge, so one test covers both ends.
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"The line has {_count} points.");
        _points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"The line has {_count} points.");
        return _points[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Must come first: it grows the buffer that the copy needs.
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    /// <summary>
    /// A view of the live buffer; after a growth, a span taken earlier still shows the old array.
    /// </summary>
    public ReadOnlySpan<Vector3> Positions => new(_points, 0, _count);

    // The point in world space, whatever UseWorldSpace says.
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? GetPosition(index) : Transform.TransformPoint(GetPosition(index));

    protected override void OnEnable()
    {
        _world = RenderWorld.Of(Engines.Require(GameObject));
        _world.Lines.Add(this);
    }

    protected override void OnDisable()
    {
        _world?.Lines.Remove(this);
        _world = null;
    }
}
