using System.Numerics;

namespace Marrowind.Platform.Kits;

// Follows a target from behind and above, easing its height and heading towards the
// target's, and looks at a point a little above the target.
public sealed class FollowCamera : Component
{
    public Transform? target;
    public float distance = 7f;
    public float height = 3.5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public float lookAtHeight = 1.2f;

    public override int ExecutionOrder => ExecutionOrders.FollowCamera;

    // Jumps straight to the resting place behind the target (after a teleport).
    public void Snap()
    {
        if (target == null) return;
        float yaw = Yaw(target.Forward);
        Place(target.Position.Y + height, yaw);
    }

    protected override void Start() => Snap();

    protected override void LateUpdate()
    {
        if (target == null) return;
        float dt = Time.DeltaTime;
        float wantedYaw = Yaw(target.Forward);
        float currentYaw = Yaw(Transform.Forward);
        float yaw = LerpAngle(currentYaw, wantedYaw, MathUtil.Clamp01(rotationDamping * dt));
        float wantedHeight = target.Position.Y + height;
        float h = MathUtil.Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        Place(h, yaw);
    }

    void Place(float y, float yaw)
    {
        var t = target!;
        float rad = yaw * MathUtil.Deg2Rad;
        var back = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * -distance;
        var p = t.Position + back;
        Transform.Position = new Vector3(p.X, y, p.Z);
        Transform.LookAt(t.Position + new Vector3(0f, lookAtHeight, 0f));
    }

    static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;

    static float LerpAngle(float a, float b, float t)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return a + d * t;
    }
}
