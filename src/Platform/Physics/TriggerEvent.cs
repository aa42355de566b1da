/*
 * Holds two colliders and a flag telling an enter event from any other.
 */
namespace Marrowind.Platform.Physics;

internal struct TriggerEvent
{
    public Collider A;
    public Collider B;
    public bool Enter;
}
