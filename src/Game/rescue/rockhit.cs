using Marrowind.Platform.Physics;

namespace Marrowind.Game.Rescue;

// The catch zone on the rock's way down: the hero entering it stops the rock.
public class rockhit : Component
{
    public GameObject? finalpoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        var actor = finalpoint?.GetComponent<finaljunglesecond>();
        if (actor == null || actor.fail) return;
        actor.win();
    }
}
