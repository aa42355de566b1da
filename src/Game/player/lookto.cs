/*
 * Aims one node of the model at a target each frame. Start finds the node named "Head" and keeps
 * it in chest; LateUpdate then turns it, and does nothing while either is missing.
 */
using System.Numerics;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Player;

// Turns the model's head towards a target after the animation has posed it.
public class lookto : Component
{
    public Animator? anim;
    public Transform? target;
    public Vector3 offset;
    public Transform? chest;

    public override int ExecutionOrder => ExecutionOrders.LookAt;

    protected override void Start()
    {
        var root = anim != null ? anim.Transform : Transform;
        chest = Descendant(root, "Head");
    }

    protected override void LateUpdate()
    {
        if (chest == null || target == null) return;
        chest.LookAt(target.Position);
        // LookAt sets the rotation first, so offset is a correction in degrees on top of it.
        chest.Rotation *= MathUtil.FromEulerDegrees(offset);
    }

    /// <summary>
    /// Depth-first search that tests the node itself before its children; the first match wins,
    /// null if none.
    /// </summary>
    static Transform? Descendant(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = Descendant(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }
}
