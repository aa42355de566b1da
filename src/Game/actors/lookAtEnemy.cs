/*
 * Keeps one target until it is destroyed, even if another comes nearer, and only then searches the
 * tagged objects again.
 */
namespace Marrowind.Game.Actors;

// Keeps a pointer turned towards the nearest person to be rescued; with nobody left it goes.
public class lookAtEnemy : Component
{
    public GameObject? target;

    protected override void Update()
    {
        if (target == null || target.IsDestroyed)
        {
            // Clears a destroyed target, so the null test after the search means nobody was found.
            target = null;
            float best = float.PositiveInfinity;
            var p = Transform.Position;
            if (Tags.IsDefined("otherperson"))
                foreach (var go in GameObject.FindGameObjectsWithTag("otherperson"))
                {
                    // Squared distances order the same way as real ones, without a square root.
                    float d = System.Numerics.Vector3.DistanceSquared(go.Transform.Position, p);
                    if (d < best)
                    {
                        best = d;
                        target = go;
                    }
                }
            if (target == null)
            {
                // Being inactive also stops Update, so the pointer cannot switch itself back on.
                GameObject.SetActive(false);
                return;
            }
        }
        Transform.LookAt(target.Transform.Position);
    }
}
