namespace Marrowind.Game.Rescue;

// Removes its object a while after it appears (dust, sparks, a dropped prop).
public class DestroyObjectC : Component
{
    public float duration = 1.5f;

    protected override void Start() => GameObject.Destroy(GameObject, duration);
}
