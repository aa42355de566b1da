namespace Marrowind.Game.Player;

// Gives the world's control canvas its behaviour (joystick, action buttons, touch zones).
// The world's builder calls it once the canvas and its children exist.
public static class ControlsRig
{
    public static void Attach(GameObject controlCanvas, GameObject gameManager)
    {
    }
}
