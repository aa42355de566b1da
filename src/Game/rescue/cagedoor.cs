using Marrowind.Platform.Physics;

namespace Marrowind.Game.Rescue;

// Once anything has come through, the cage door is no longer a quest's concern.
public class cagedoor : Component
{
    protected override void OnTriggerEnter(Collider other) => GameObject.Tag = "Untagged";
}
