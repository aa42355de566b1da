using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// Lets the character shove pushable objects: a bumped "Dragable" body flies off, shows
// its dust, and enemies leave it alone for four seconds.
public class DestroyObjects : Component
{
    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var go = hit.GameObject;
        if (!go.CompareTag("Dragable")) return;
        // A pushable thing without a body of its own is still shoved aside for the enemies.
        hit.Rigidbody?.AddForce(hit.Controller.Transform.Forward * 1000f);
        go.Transform.Find("Particle")?.GameObject.SetActive(true);
        go.Tag = "Nothing";
        StartRoutine(Retag(go));
    }

    static System.Collections.IEnumerator Retag(GameObject go)
    {
        yield return new WaitForSeconds(4f);
        if (!go.IsDestroyed) go.Tag = "Dragable";
    }
}
