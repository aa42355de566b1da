namespace Marrowind.Game.Combat;

// Sets one fire on the first target it is asked to.
public class CatchFireC : Component
{
    public GameObject? fire;
    public bool allowFire = true;

    public void catchFire(GameObject target)
    {
        if (!allowFire || fire == null) return;
        var flames = GameObject.Instantiate(fire, target.Transform.Position, fire.Transform.Rotation);
        flames.Transform.SetParent(target.Transform, true);
        allowFire = false;
    }
}
