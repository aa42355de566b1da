namespace Marrowind.Game.Flow;

// Every control of the game, as the controls page lists it. Rows with a key of their own
// can be rebound there; the rest name their keys in words.
public static class ControlsTable
{
    public readonly record struct Row(string Action, Key Key, string Keys, string Gamepad);

    public static readonly Row[] Rows =
    [
        new("Walk and turn", Key.None, "W A S D or the arrow keys", "left stick or d-pad"),
        new("Jump", Key.Space, "", "A"),
        new("Attack", Key.LeftControl, "", "X"),
        new("Hammer strike", Key.H, "", "B"),
        new("Shield throw, web", Key.J, "", "Y"),
        new("Furious attack", Key.Q, "", ""),
        new("Eat (by food)", Key.E, "", ""),
        new("Rope", Key.R, "", ""),
        new("Take off", Key.T, "", ""),
        new("Land", Key.G, "", ""),
        new("Drive, leave the car", Key.V, "", ""),
        new("Sprint, normal speed", Key.X, "", ""),
        new("Aim (rope)", Key.None, "move the mouse", "right stick"),
        new("Minimap zoom", Key.None, "click + and -", ""),
        new("Pause, back", Key.None, "Escape", "Back"),
    ];
}
