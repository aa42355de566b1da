using System.Numerics;

namespace Marrowind.Platform.Raylib.Demo;

// A clickable rectangle of the hand-made interface. It reads pointer 0 itself (window
// pixels, top-left origin): a press and a release both inside count as a click.
public sealed class ShowcaseButton : Component
{
    public string Label = "Press me";
    public int Clicks;
    bool _pressed;

    // Top-left origin, pixels; placed from the bottom-left corner of the window.
    public Vector2 Position => new(40f, Engine.Current.Input.ScreenSize.Y - 120f);
    public Vector2 Size => new(260f, 68f);
    public bool Hover { get; private set; }
    public bool Held => _pressed;

    bool Inside(Vector2 p) => p.X >= Position.X && p.Y >= Position.Y && p.X < Position.X + Size.X && p.Y < Position.Y + Size.Y;

    protected override void Update()
    {
        var input = Engine.Current.Input;
        Hover = Inside(input.MousePosition);
        if (!input.TryGetPointer(0, out var p)) return;
        if (p.Down) _pressed = Inside(p.Position);
        if (p.Up)
        {
            if (_pressed && Inside(p.Position))
            {
                Clicks++;
                Label = Clicks == 1 ? "Clicked 1" : "Clicked " + Clicks;
            }
            _pressed = false;
        }
    }
}
