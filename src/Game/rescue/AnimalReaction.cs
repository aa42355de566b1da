using Marrowind.Platform.Animation;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Rescue;

// The scenes' animals start at whatever comes near them but an enemy, once: after the
// first reaction they are retagged "Untagged", out of the quests' reach.
public abstract class AnimalReaction : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Enemy")) return;
        React(other.GameObject);
        GameObject.Tag = "Untagged";
    }

    protected abstract void React(GameObject other);

    protected Animator? StateMachine => GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
}
