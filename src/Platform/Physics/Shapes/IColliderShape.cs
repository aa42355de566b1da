namespace Marrowind.Platform.Physics.Shapes;

// Every shape we hand to the physics library knows the collider it stands for, so a tree
// proxy found by a ray or a query leads straight back to the component.
internal interface IColliderShape
{
    Collider Collider { get; }
}
