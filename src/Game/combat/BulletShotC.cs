using System.Numerics;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// Flies a projectile straight on for its lifetime; a wall stops it.
public class BulletShotC : Component
{
    public float Speed = 20f;
    public Vector3 relativeDirection = Vector3.UnitZ;
    public float duration = 1f;
    public string shooterTag = "Player";
    public GameObject? hitEffect;

    protected override void Start()
    {
        hitEffect = GetComponent<BulletStatusC>()?.hitEffect;
        var rb = GetComponent<Rigidbody>();
        if (rb != null) rb.IsKinematic = true;
        Engine.Current.Pool.Release(GameObject, duration);
    }

    protected override void Update() =>
        Transform.Position += Vector3.Transform(relativeDirection, Transform.Rotation) * Speed * Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Wall")) return;
        if (hitEffect != null) GameObject.Instantiate(hitEffect, Transform.Position, Transform.Rotation);
        Engine.Current.Pool.Release(GameObject);
    }
}
