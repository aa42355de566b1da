namespace Marrowind.Platform.Physics;

// Base of every collider shape on an object.
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
