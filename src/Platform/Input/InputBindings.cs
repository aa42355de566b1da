namespace Marrowind.Platform;

// Which keys feed which named button or axis. The backend and tests can also feed the
// names directly (an on-screen button, a gamepad stick).
public sealed class InputBindings
{
    public readonly Dictionary<string, Key[]> Buttons = new(StringComparer.Ordinal);
    public readonly Dictionary<string, (Key[] negative, Key[] positive)> Axes = new(StringComparer.Ordinal);

    public static InputBindings Default()
    {
        var b = new InputBindings();
        b.Buttons["Jump"] = new[] { Key.Space };
        b.Buttons["Fire1"] = new[] { Key.LeftControl };
        b.Buttons["Fire2"] = new[] { Key.LeftAlt };
        b.Buttons["Fire3"] = new[] { Key.LeftShift };
        b.Buttons["Fire4"] = new[] { Key.H };
        b.Buttons["Fire5"] = new[] { Key.J };
        b.Buttons["Special"] = new[] { Key.K };
        b.Buttons["Shoot"] = new[] { Key.F };
        b.Buttons["Brake"] = new[] { Key.B };
        b.Buttons["Cancel"] = new[] { Key.Escape };
        b.Buttons["Submit"] = new[] { Key.Enter };
        b.Axes["Horizontal"] = (new[] { Key.A, Key.Left }, new[] { Key.D, Key.Right });
        b.Axes["Vertical"] = (new[] { Key.S, Key.Down }, new[] { Key.W, Key.Up });
        return b;
    }
}
