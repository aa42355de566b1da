using System.Numerics;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Story;

// How the story's staging moves and animates its characters: through their character
// controller when they have one, else by their transform; a character without an animator
// simply does not animate.
public static class StoryStage
{
    public static void Walk(GameObject? actor, Vector3 step)
    {
        if (actor == null) return;
        var controller = actor.GetComponent<CharacterController>();
        if (controller != null && controller.IsActiveAndEnabled) controller.Move(step);
        else actor.Transform.Position += step;
    }

    public static void Play(GameObject? actor, string state) => AnimatorOf(actor)?.Play(state);

    public static void Flag(GameObject? actor, string flag, bool value) => AnimatorOf(actor)?.SetBool(flag, value);

    static Animator? AnimatorOf(GameObject? actor) =>
        actor == null ? null : actor.GetComponent<Animator>() ?? actor.GetComponentInChildren<Animator>();
}
