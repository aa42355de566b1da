/*
 * Pushes the rigidbodies found within radius away from its own position, then spawns an effect
 * with an optional sound.
 */
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// A blast that throws every body around it away and leaves a short-lived effect.
public class SimpleExplosion : Component
{
    public float radius = 5f;
    public float power = 10f;
    public GameObject? deathEffect;
    public AudioClip? effectSound;

    /// <summary>
    /// Reused by each blast; colliders beyond 128 are left out.
    /// </summary>
    readonly Collider[] _hits = new Collider[128];

    public void launchExplosion()
    {
        var centre = Transform.Position;
        int n = Physics.OverlapSphereNonAlloc(centre, radius, _hits);
        for (int i = 0; i < n; i++)
        {
            // A body with several colliders in range is pushed once for each.
            var rb = _hits[i].AttachedRigidbody;
            rb?.AddExplosionForce(power, centre, radius, 3f);
            _hits[i] = null!;
        }
        // No effect means no sound either.
        if (deathEffect == null) return;
        var effect = GameObject.Instantiate(deathEffect, centre, Transform.Rotation);
        GameObject.Destroy(effect, 0.5f);
        if (effectSound != null) AudioSource.PlayClipAtPoint(effectSound, centre, 0.9f);
    }
}
