/*
 * Checks the static physics queries (raycasts, sphere overlaps), wheel ground detection and the
 * ray value type. Scenes are built inside the callback passed to Host, and the queries then run
 * directly, with no simulation step in between. So these tests also pin down that colliders can be
 * queried as soon as they exist. Expected values follow from the box sizes and positions given in
 * each scene, with the floor's top at y = 0.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.Physics.PhysicsFixtures;

namespace Marrowind.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void RaycastReportsPointNormalDistanceAndColliderBeforeAnyStep()
    {
        BoxCollider floor = null!;
        Host(() => floor = Floor());

        // The direction has length 3 on purpose: the distance must still come out as 5 world
        // units, from y = 5 down to y = 0, and not as a multiple of the direction's length.
        Assert.True(Marrowind.Platform.Physics.Physics.Raycast(new Vector3(1f, 5f, 2f), new Vector3(0f, -3f, 0f), out var hit));
        Assert.Same(floor, hit.Collider);
        Assert.Same(floor.Transform, hit.Transform);
        Assert.Equal(5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 2f), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-3f);
        // The floor is 5 away, so a limit of 4.9 must miss it.
        Assert.False(Marrowind.Platform.Physics.Physics.Raycast(new Vector3(1f, 5f, 2f), -Vector3.UnitY, out _, maxDistance: 4.9f));
        Assert.False(Marrowind.Platform.Physics.Physics.Raycast(new Vector3(1f, 5f, 2f), Vector3.UnitY, out _));
    }

    [Theory]
    [InlineData(Layers.AllMask, false, "Building")]
    [InlineData(1 << 8, false, "Building")]
    [InlineData(1 << 0, false, "Floor")]
    [InlineData(Layers.AllMask, true, "Sensor")]
    public void RaycastHonoursLayerMaskAndTriggers(int mask, bool hitTriggers, string expected)
    {
        // Going down from y = 10 the ray meets Sensor (top at y = 5), then Building (top at y =
        // 2), then Floor. Each row removes the nearer candidates by mask or by the trigger flag,
        // so the expected name is the first one left.
        Layers.Define(8, "Building");
        Host(() =>
        {
            Floor();
            Box("Sensor", new Vector3(0f, 4f, 0f), new Vector3(2f), trigger: true);
            var building = Box("Building", new Vector3(0f, 1f, 0f), new Vector3(2f));
            building.GameObject.Layer = 8;
        });
        Assert.True(Marrowind.Platform.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 200f, mask, hitTriggers));
        Assert.Equal(expected, hit.Collider.Name);
    }

    [Fact]
    public void RayStartingInsideAColliderSkipsThatColliderAndRaycastAllSortsHits()
    {
        Host(() =>
        {
            Floor();
            Box("Near", new Vector3(0f, 0f, 3f), new Vector3(1f));
            Box("Far", new Vector3(0f, 0f, 8f), new Vector3(1f));
            Box("Around", new Vector3(0f, 0f, 0f), new Vector3(1f));
        });
        // The origin lies inside Around, which spans -0.5 to 0.5, and 0.2 above the floor, so the
        // horizontal ray never meets the floor. Near's front face is at 3 - 0.5 = 2.5.
        var origin = new Vector3(0f, 0.2f, 0f);
        Assert.True(Marrowind.Platform.Physics.Physics.Raycast(origin, Vector3.UnitZ, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 3);

        var all = Marrowind.Platform.Physics.Physics.RaycastAll(origin, Vector3.UnitZ, 100f);
        Assert.Equal(new[] { "Near", "Far" }, Array.ConvertAll(all, h => h.Collider.Name));
        Assert.True(all[0].Distance < all[1].Distance);
    }

    [Fact]
    public void OverlapSphereIsExactNotByBoundingBox()
    {
        Host(() =>
        {
            // Corner of this box sits at (1, 1, 1): its bounding box reaches the sphere,
            // its surface (distance sqrt(3) - about 0.73) does not.
            Box("Corner", new Vector3(1.5f, 1.5f, 1.5f), new Vector3(1f));
            // The remaining shapes reach just into the unit sphere: this box's face is at x =
            // -0.9, and the ball's centre is 1.9 away against radii of 1 + 0.95.
            Box("Touching", new Vector3(-1.4f, 0f, 0f), new Vector3(1f));
            var s = new GameObject("Ball");
            s.Transform.Position = new Vector3(0f, 0f, -1.9f);
            s.AddComponent<SphereCollider>().Radius = 0.95f;
            var c = new GameObject("Pill");
            c.Transform.Position = new Vector3(0f, 1.9f, 0f);
            var cap = c.AddComponent<CapsuleCollider>();
            cap.Radius = 0.2f;
            cap.Height = 2f;
            Box("Sensor", new Vector3(0f, -1.4f, 0f), new Vector3(1f), trigger: true);
        });
        var found = Marrowind.Platform.Physics.Physics.OverlapSphere(Vector3.Zero, 1f);
        var names = Array.ConvertAll(found, c => c.Name);
        // Sorting keeps the test independent of the order in which the overlaps are returned.
        Array.Sort(names, StringComparer.Ordinal);
        Assert.Equal(new[] { "Ball", "Pill", "Sensor", "Touching" }, names);

        // Four colliders overlap but the buffer holds two, so the count returned is what was
        // written and not the total. Leaving out triggers drops Sensor and gives three.
        var buffer = new Collider[2];
        Assert.Equal(2, Marrowind.Platform.Physics.Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, buffer));
        Assert.Equal(3, Marrowind.Platform.Physics.Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, new Collider[8], hitTriggers: false));
    }

    [Fact]
    public void WheelIsGroundedWithinItsTravelAndIgnoresItsOwnCar()
    {
        WheelCollider wheel = null!;
        Rigidbody car = null!;
        Host(() =>
        {
            Floor();
            car = DynamicBox("Car", new Vector3(0f, 1f, 0f), 1f);
            car.UseGravity = false;
            var w = new GameObject("Wheel", car.Transform);
            w.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
            wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.4f;
            wheel.SuspensionDistance = 0.5f;
        });
        // The ray starts inside the car's box and reaches 0.9 below y = 0.8.
        Assert.True(wheel.GetGroundHit(out var hit));
        Assert.Equal("Floor", hit.Collider.Name);
        // This lifts the wheel to y = 1.8, where its reach of 0.9 ends well above the floor. No
        // step runs, so the answer must come from the current transform.
        car.Transform.Position = new Vector3(0f, 2f, 0f);
        Assert.False(wheel.IsGrounded);
    }

    [Fact]
    public void RayHasUnitDirectionAndPointsAlongIt()
    {
        // The length of 10 must be normalised away; otherwise GetPoint(4) would land at z = 43
        // instead of 7.
        var ray = new Ray(new Vector3(1f, 2f, 3f), new Vector3(0f, 0f, 10f));
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(new Vector3(1f, 2f, 7f), ray.GetPoint(4f));
    }
}
