using System.Numerics;

namespace Marrowind.Platform.Kits;

// A rectangle of the screen read by the flight controls: the finger's recent drag, a
// press, and where the last finger was inside it. The rectangle is in window pixels with
// the origin at the bottom-left; drags are reported with y measured from the top.
public sealed class TouchArea
{
    public int X, Y, Width, Height;

    Vector2 _anchor;
    int _finger = -1;
    Vector2 _slide;

    public TouchArea(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Vector2 SlideValue => _slide;

    public bool Contains(Vector2 topLeftPixel)
    {
        float fromBottom = Rendering.Screen.Height - topLeftPixel.Y;
        return topLeftPixel.X >= X && topLeftPixel.X < X + Width && fromBottom >= Y && fromBottom < Y + Height;
    }

    // The finger's movement since the anchor, which then follows it halfway: it falls back
    // to nothing within a few frames of the finger stopping.
    public Vector2 OnDragDirection()
    {
        for (int i = 0; i < Input.PointerCount; i++)
        {
            var p = Input.GetPointer(i);
            if (!(p.Held || p.Down) || !Contains(p.Position)) continue;
            Remember(p.Position);
            if (p.Down || p.Id != _finger)
            {
                _finger = p.Id;
                _anchor = p.Position;
                return Vector2.Zero;
            }
            var d = p.Position - _anchor;
            _anchor += d * 0.5f;
            return d;
        }
        _finger = -1;
        return Vector2.Zero;
    }

    // A finger that has just come down here, or rests here without moving.
    public bool OnTouchPress()
    {
        for (int i = 0; i < Input.PointerCount; i++)
        {
            var p = Input.GetPointer(i);
            if (!Contains(p.Position)) continue;
            if (p.Down || (p.Held && p.Delta == Vector2.Zero)) return true;
        }
        return false;
    }

    // Refreshes the slide value from the fingers inside; it keeps its value once they lift.
    public Vector2 OnTouchSlide()
    {
        for (int i = 0; i < Input.PointerCount; i++)
        {
            var p = Input.GetPointer(i);
            if ((p.Held || p.Down) && Contains(p.Position)) Remember(p.Position);
        }
        return _slide;
    }

    void Remember(Vector2 topLeftPixel)
    {
        float fromBottom = Rendering.Screen.Height - topLeftPixel.Y;
        _slide = new Vector2(Width > 0 ? (topLeftPixel.X - X) / Width : 0f, Height > 0 ? (fromBottom - Y) / Height : 0f);
    }
}
