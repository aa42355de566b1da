using Marrowind.Platform;
using Marrowind.Platform.Physics;

namespace Marrowind.Tests.Physics;

// Writes every physics callback it receives as "enter:other", "exit:other", "hit:other" or
// "collide:other", with whether the world was in the middle of a step at the time.
public sealed class PhysicsProbe : Component
{
    public readonly List<string> Log = new();
    public Collision? LastCollision;
    public System.Numerics.Vector3 LastCollisionPoint;
    public System.Numerics.Vector3 LastCollisionNormal;
    public ControllerColliderHit? LastHit;
    public Action<ControllerColliderHit>? OnHit;

    protected override void OnTriggerEnter(Collider other) => Log.Add($"enter:{other.Name}");
    protected override void OnTriggerExit(Collider other) => Log.Add($"exit:{other.Name}");

    protected override void OnCollisionEnter(Collision collision)
    {
        Log.Add($"collide:{collision.Collider.Name}");
        LastCollision = collision;
        LastCollisionPoint = collision.Point;
        LastCollisionNormal = collision.Normal;
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        Log.Add($"hit:{hit.Collider.Name}");
        LastHit = hit;
        OnHit?.Invoke(hit);
    }

    public int Count(string entry) => Log.FindAll(e => e == entry).Count;

    // Only the trigger enters and exits, in order.
    public string[] Triggers => Log.FindAll(e => e.StartsWith("enter:") || e.StartsWith("exit:")).ToArray();
}
