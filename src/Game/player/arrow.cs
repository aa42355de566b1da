namespace Marrowind.Game.Player;

// The 3D arrow by the hero that points at the current quest target.
public class arrow : Component
{
    public GameObject? destination;
    public Transform? target;

    protected override void Start()
    {
        if (destination != null) target = destination.Transform;
    }

    public void setTarget(Transform? t) => target = t;

    protected override void Update()
    {
        if (target != null && !target.GameObject.IsDestroyed) Transform.LookAt(target.Position);
    }
}
