using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Marrowind.Platform.Physics.Shapes;

namespace Marrowind.Platform.Physics;

// Decides which shape pairs the solver sees. Triggers never make contacts (their overlaps
// are tracked separately, which also covers the pairs the solver never reports), and two
// bodies that cannot move each other need no contact either.
internal sealed class ContactPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is IColliderShape ca && ca.Collider.TriggerInWorld) return false;
        if (b is IColliderShape cb && cb.Collider.TriggerInWorld) return false;
        if (a is RigidBodyShape sa && b is RigidBodyShape sb)
            return sa.RigidBody.MotionType == MotionType.Dynamic || sb.RigidBody.MotionType == MotionType.Dynamic;
        return true;
    }
}
