namespace Marrowind.Platform.Animation;

public enum AnimatorUpdateMode
{
    // Scaled game time: frozen while the game is paused at time scale 0.
    Normal,
    // Real time: for panels that animate while the game stands still.
    UnscaledTime,
}
