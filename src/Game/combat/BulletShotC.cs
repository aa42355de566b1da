using System.Numerics;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// Flies a projectile straight on for its lifetime; a wall stops it: a "Wall" trigger, or any
// fixed solid (a building, a block, the ground) on the way.
public class BulletShotC : Component
{
    public float Speed = 20f;
    public Vector3 relativeDirection = Vector3.UnitZ;
    public float duration = 1f;
    public string shooterTag = "Player";
    public GameObject? hitEffect;

    // One ray along each frame's flight finds the solids: tagging every building as a wall
    // trigger would add a trigger per building to every physics step.
    static readonly int SolidMask = ~(1 << GameSetup.EnemyLayer | 1 << GameSetup.MinimapLayer);

    protected override void Start()
    {
        hitEffect = GetComponent<BulletStatusC>()?.hitEffect;
        var rb = GetComponent<Rigidbody>();
        if (rb != null) rb.IsKinematic = true;
        Engine.Current.Pool.Release(GameObject, duration);
    }

    protected override void Update()
    {
        float step = Speed * Time.DeltaTime;
        if (step <= 0f) return;
        var dir = Vector3.Transform(relativeDirection, Transform.Rotation);
        float length = dir.Length();
        if (length < 1e-6f) return;
        var from = Transform.Position;
        if (Physics.Raycast(from, dir / length, out var hit, step * length, SolidMask) && IsWall(hit.Collider))
        {
            Transform.Position = hit.Point;
            Stop();
            return;
        }
        Transform.Position = from + dir * step;
    }

    // Anyone in the way, moving or not, is left to the triggers so that the hit still counts.
    static bool IsWall(Collider c) =>
        c.AttachedRigidbody == null && c is not CharacterController && c.GetComponentInParent<StatusC>() == null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Wall")) Stop();
    }

    void Stop()
    {
        if (hitEffect != null) GameObject.Instantiate(hitEffect, Transform.Position, Transform.Rotation);
        Engine.Current.Pool.Release(GameObject);
    }
}
