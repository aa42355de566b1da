using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.Physics.PhysicsFixtures;
using P = Marrowind.Platform.Physics.Physics;

namespace Marrowind.Tests.Physics;

public class ColliderTests
{
    static bool HitsWall(out RaycastHit hit) => P.Raycast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, out hit, 50f);

    [Fact]
    public void StaticColliderFollowsItsMovedTransformAfterTheNextStep()
    {
        BoxCollider wall = null!;
        var host = Host(() => wall = Wall());
        Assert.True(HitsWall(out var before));
        wall.Transform.Position += new Vector3(0f, 0f, 4f);
        wall.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        host.Step();
        Assert.True(HitsWall(out var after));
        // Moved 4 forward, and the doubled thickness brings the face 0.25 closer.
        Assert.Equal(before.Distance + 3.75f, after.Distance, 2);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("deactivate parent")]
    public void RemovedCollidersLeaveTheWorldAndComeBack(string how)
    {
        BoxCollider wall = null!;
        GameObject parent = null!;
        var host = Host(() =>
        {
            parent = new GameObject("Parent");
            wall = Wall();
            wall.Transform.SetParent(parent.Transform);
        });
        switch (how)
        {
            case "disable": wall.Enabled = false; break;
            case "deactivate": wall.GameObject.SetActive(false); break;
            case "destroy": GameObject.Destroy(wall.GameObject); break;
            default: parent.SetActive(false); break;
        }
        // A destroyed object stops being found at once, before the end of the frame.
        Assert.False(HitsWall(out _));
        host.Step();
        Assert.False(HitsWall(out _));
        if (how == "destroy") return;
        if (how == "disable") wall.Enabled = true;
        else if (how == "deactivate") wall.GameObject.SetActive(true);
        else parent.SetActive(true);
        Assert.True(HitsWall(out var hit));
        Assert.Same(wall, hit.Collider);
    }

    [Fact]
    public void ColliderOnAChildBelongsToTheBodyWhateverTheOrderTheyAreAdded()
    {
        Rigidbody body = null!;
        BoxCollider child = null!;
        var host = Host(() =>
        {
            Floor();
            var go = new GameObject("Crate");
            go.Transform.Position = new Vector3(0f, 3f, 0f);
            var c = new GameObject("Lid", go.Transform);
            c.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            child = c.AddComponent<BoxCollider>();
            child.Size = new Vector3(1f, 0.2f, 1f);
            // The body comes after its collider, as a scene may list them.
            body = go.AddComponent<Rigidbody>();
        });
        Assert.Same(body, child.AttachedRigidbody);
        host.RunSeconds(2f);
        // The lid (its only collider) lands on the floor, carrying the body down.
        Assert.InRange(body.Transform.Position.Y, -0.45f, -0.35f);
        Assert.True(P.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(child, hit.Collider);
        Assert.Same(body.Transform, hit.Transform);
        // Slid sideways on its body, the lid is found at its new place.
        child.Transform.LocalPosition = new Vector3(3f, 0.5f, 0f);
        host.Step();
        Assert.True(P.Raycast(new Vector3(3f, 5f, 0f), -Vector3.UnitY, out hit));
        Assert.Same(child, hit.Collider);
        host.Step(50);

        // Added at run time: a second collider joins the same body; removing the body
        // leaves the colliders static where they are.
        var extra = body.GameObject.AddComponent<SphereCollider>();
        Assert.Same(body, extra.AttachedRigidbody);
        GameObject.Destroy(body);
        host.Step();
        Assert.Null(child.AttachedRigidbody);
        Assert.True(P.Raycast(child.Transform.Position + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit));
        Assert.Same(child, hit.Collider);
    }

    [Fact]
    public void ScaleAppliesToShapesAndClosestPointIsOnTheSurface()
    {
        SphereCollider ball = null!;
        CapsuleCollider pill = null!;
        Host(() =>
        {
            var b = new GameObject("Ball");
            b.Transform.LocalScale = new Vector3(1f, 3f, 1f);
            ball = b.AddComponent<SphereCollider>();
            ball.Center = new Vector3(0f, 1f, 0f);
            var p = new GameObject("Pill");
            p.Transform.Position = new Vector3(10f, 0f, 0f);
            p.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            pill = p.AddComponent<CapsuleCollider>();
            pill.Radius = 0.5f;
            pill.Height = 4f;
        });
        // Scaled centre at y = 3, radius 0.5 * 3.
        Assert.True(Vector3.Distance(new Vector3(0f, 3f, 1.5f), ball.ClosestPoint(new Vector3(0f, 3f, 10f))) < 1e-3f);
        Assert.Equal(new Vector3(0f, 3f, 0.2f), ball.ClosestPoint(new Vector3(0f, 3f, 0.2f)));
        // Laid on its side by the rotation: the tip points along -X.
        Assert.True(Vector3.Distance(new Vector3(8f, 0f, 0f), pill.ClosestPoint(new Vector3(0f, 0f, 0f))) < 1e-3f);
    }
}
