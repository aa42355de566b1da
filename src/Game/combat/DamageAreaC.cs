using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// A zone that hurts the hero once each time it walks in.
public class DamageAreaC : Component
{
    public int damage = 50;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (!go.CompareTag("Player")) return;
        go.GetComponent<StatusC>()?.OnDamage(damage, 0);
    }
}
