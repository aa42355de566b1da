/*
 * Builds the table that RaylibInput.Poll walks every frame: it asks raylib about the first key of
 * each pair and queues changes under the second.
 */
using Raylib_cs;

namespace Marrowind.Platform.Raylib.Devices;

// Which raylib key feeds which engine key.
internal static class KeyMap
{
    /// <summary>
    /// Built once when the type is initialised. RaylibInput keeps one held flag per index here, so
    /// length and order must not change while it runs.
    /// </summary>
    public static readonly (KeyboardKey from, Key to)[] Pairs = Build();

    static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>();
        // These loops add the same offset to both enums, so each range must be consecutive in
        // both: i = 2 pairs KeyboardKey.C with Key.C.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        list.Add((KeyboardKey.Space, Key.Space));
        list.Add((KeyboardKey.Enter, Key.Enter));
        // Second source for Key.Enter. Poll tracks pairs rather than engine keys, so each of the
        // two queues its own down and up.
        list.Add((KeyboardKey.KpEnter, Key.Enter));
        list.Add((KeyboardKey.Escape, Key.Escape));
        list.Add((KeyboardKey.Backspace, Key.Backspace));
        list.Add((KeyboardKey.Tab, Key.Tab));
        list.Add((KeyboardKey.Left, Key.Left));
        list.Add((KeyboardKey.Right, Key.Right));
        list.Add((KeyboardKey.Up, Key.Up));
        list.Add((KeyboardKey.Down, Key.Down));
        list.Add((KeyboardKey.LeftShift, Key.LeftShift));
        list.Add((KeyboardKey.RightShift, Key.RightShift));
        list.Add((KeyboardKey.LeftControl, Key.LeftControl));
        list.Add((KeyboardKey.RightControl, Key.RightControl));
        list.Add((KeyboardKey.LeftAlt, Key.LeftAlt));
        list.Add((KeyboardKey.RightAlt, Key.RightAlt));
        list.Add((KeyboardKey.Minus, Key.Minus));
        list.Add((KeyboardKey.Equal, Key.Equals));
        list.Add((KeyboardKey.Comma, Key.Comma));
        list.Add((KeyboardKey.Period, Key.Period));
        return list.ToArray();
    }
}
