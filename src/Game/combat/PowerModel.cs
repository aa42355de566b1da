using Marrowind.Platform.Animation;

namespace Marrowind.Game.Combat;

internal static class PowerModel
{
    // The state machine of a hero model, on the model itself or below it.
    public static Animator? Animator(GameObject? model) =>
        model == null ? null : model.GetComponent<Animator>() ?? model.GetComponentInChildren<Animator>(true);
}
