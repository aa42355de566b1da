/*
 * Builds a repeatable town and runs fixed batches of physics queries against it. Build comes
 * first: it fills Host, places the objects, takes World from the engine and then draws the query
 * points and directions. Stepping Host runs the walkers and cars, which use OutOfTown to turn back
 * at the edge. Overlaps and Rays replay the same lists on each call and add what they find to
 * Checksum.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;

namespace Marrowind.Bench.Physics;

// A city block grid for the physics benchmarks: 300 buildings on a 20 x 15 grid of 20 m
// cells, 50 cars driving the streets, 100 walkers, 50 trigger zones, and fixed lists of
// query points and ray directions. Everything random is seeded.
public sealed class CityWorld
{
    /// <summary>
    /// Buildings has to match GridX * GridZ (20 * 15 = 300) for the grid to be filled exactly, and
    /// QueryPoints sets the largest count that Overlaps and Rays accept.
    /// </summary>
    public const int Buildings = 300, Cars = 50, Walkers = 100, Zones = 50, QueryPoints = 1000;
    const int GridX = 20, GridZ = 15;
    const float Cell = 20f;

    public HeadlessHost Host = null!;
    public PhysicsWorld World = null!;
    /// <summary>
    /// Filled by Build in walker order, so a benchmark can move the controllers itself when the
    /// walkers are inactive.
    /// </summary>
    public readonly List<CharacterController> Controllers = new();
    readonly Vector3[] _points = new Vector3[QueryPoints];
    readonly Vector3[] _directions = new Vector3[QueryPoints];
    /// <summary>
    /// Reused by each overlap query to avoid an array per call. The contents are overwritten; only
    /// the returned count is kept.
    /// </summary>
    readonly Collider[] _found = new Collider[128];
    public long Checksum;

    // A walker heads along a street and turns when it bumps into something.
    sealed class Walker : Component
    {
        public Vector3 Heading;
        public Random Rng = null!;
        public bool Active = true;
        CharacterController _cc = null!;

        protected override void Start() => _cc = GetComponent<CharacterController>()!;

        protected override void Update()
        {
            if (!Active) return;
            // Walks at 3 m/s and adds a constant downward move that keeps the controller on the
            // ground. With a step of 0.02 s that is 0.06 along the street and about 0.196 down.
            var flags = _cc.Move(Heading * (3f * Time.DeltaTime) + new Vector3(0f, -9.81f * Time.DeltaTime, 0f));
            if ((flags & CollisionFlags.Sides) != 0 || OutOfTown(Transform.Position)) Heading = Turn(Rng, Heading);
        }
    }

    // A car is pushed along its street and turns round at the edge of town.
    sealed class Driver : Component
    {
        public Vector3 Heading;
        Rigidbody _rb = null!;

        protected override void Start() => _rb = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            // The dot product is positive only while the car heads away from the centre. Without
            // it, a car past the edge would reverse on every step until it was back inside. At x =
            // 396 heading +X the product is 196, so it turns; on the next step it is negative and
            // the heading holds.
            if (OutOfTown(Transform.Position) && Vector3.Dot(Transform.Position - Centre, Heading) > 0f) Heading = -Heading;
            var v = _rb.Velocity;
            var want = Heading * 8f;
            // Closes a fifth of the gap to 8 m/s per step, so a car at rest is asked for 1.6 first
            // and then 1.28. The vertical part stays zero, which leaves falling to the simulation.
            _rb.AddForce(new Vector3(want.X - v.X, 0f, want.Z - v.Z) * 0.2f, ForceMode.VelocityChange);
        }
    }

    static readonly Vector3 Centre = new(GridX * Cell / 2f, 0f, GridZ * Cell / 2f);

    /// <summary>
    /// Leaves a 5 m margin inside the grid: x from 5 to 395 and z from 5 to 295 count as in town.
    /// </summary>
    static bool OutOfTown(Vector3 p) => p.X < 5f || p.Z < 5f || p.X > GridX * Cell - 5f || p.Z > GridZ * Cell - 5f;

    static Vector3 Turn(Random rng, Vector3 heading)
    {
        var options = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ };
        return options[rng.Next(4)] == heading ? -heading : options[rng.Next(4)];
    }

    // A point on a street: street lines run along x = 20 i + 10 and z = 20 j + 10.
    static Vector3 StreetPoint(Random rng, float y)
    {
        // Picks the street's direction first. The point then lies within 2 m of the street's
        // centre line and at least 10 m from the ends of the grid. Buildings reach at most 7 m
        // from multiples of 20, so a street at 30 is clear from 27 to 33 and its points fall
        // between 28 and 32.
        if (rng.Next(2) == 0)
            return new Vector3(rng.Next(GridX) * Cell + Cell / 2f + (float)(rng.NextDouble() * 4 - 2), y, (float)(rng.NextDouble() * (GridZ * Cell - 20) + 10));
        return new Vector3((float)(rng.NextDouble() * (GridX * Cell - 20) + 10), y, rng.Next(GridZ) * Cell + Cell / 2f + (float)(rng.NextDouble() * 4 - 2));
    }

    public void Build(bool walkersMove)
    {
        // One generator supplies the buildings, zones, cars, walker positions and queries in that
        // order, so an extra draw anywhere shifts everything placed after it.
        var rng = new Random(20240611);
        Host = new HeadlessHost(0.02f);
        Host.Build(_ =>
        {
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(Centre.X, -0.5f, Centre.Z);
            ground.AddComponent<BoxCollider>().Size = new Vector3(GridX * Cell + 40f, 1f, GridZ * Cell + 40f);

            for (int i = 0; i < Buildings; i++)
            {
                // Fills the grid row by row along x: building 47 gets gx = 7 and gz = 2.
                int gx = i % GridX, gz = i / GridX;
                var go = new GameObject("Building");
                float w = 10f + (float)rng.NextDouble() * 4f, d = 10f + (float)rng.NextDouble() * 4f, h = 10f + (float)rng.NextDouble() * 30f;
                // Raising the centre by half the height puts the base at y = 0, the top face of
                // the ground box.
                go.Transform.Position = new Vector3(gx * Cell, h / 2f, gz * Cell);
                go.AddComponent<BoxCollider>().Size = new Vector3(w, h, d);
            }

            for (int i = 0; i < Zones; i++)
            {
                var go = new GameObject("Zone");
                go.Transform.Position = StreetPoint(rng, 1.5f);
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(4f, 3f, 4f);
                box.IsTrigger = true;
            }

            for (int i = 0; i < Cars; i++)
            {
                var go = new GameObject("Car");
                var p = StreetPoint(rng, 0.8f);
                go.Transform.Position = p;
                go.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 1.8f);
                var rb = go.AddComponent<Rigidbody>();
                rb.Mass = 1000f;
                rb.Constraints = RigidbodyConstraints.FreezeRotation;
                go.AddComponent<Driver>().Heading = MathF.Abs((p.X - Cell / 2f) % Cell) < 3f ? Vector3.UnitZ : Vector3.UnitX;
            }

            for (int i = 0; i < Walkers; i++)
            {
                var go = new GameObject("Walker");
                go.Transform.Position = StreetPoint(rng, 0.05f);
                var cc = go.AddComponent<CharacterController>();
                cc.Radius = 0.4f;
                cc.Height = 1.8f;
                cc.Center = new Vector3(0f, 0.9f, 0f);
                var walker = go.AddComponent<Walker>();
                // A walker draws again at each turn, so its own generator keeps its bumps from
                // changing the choices of the others.
                walker.Rng = new Random(1000 + i);
                walker.Heading = Turn(walker.Rng, Vector3.UnitX);
                walker.Active = walkersMove;
                Controllers.Add(cc);
            }
        });
        World = PhysicsWorld.For(Host.Engine);
        for (int i = 0; i < QueryPoints; i++)
        {
            _points[i] = StreetPoint(rng, 1f);
            float a = (float)(rng.NextDouble() * Math.PI * 2);
            // Level to slightly raised, as an aiming camera looks: many run the length of a
            // street before they meet a building, the dearest case for the tree.
            _directions[i] = Vector3.Normalize(new Vector3(MathF.Cos(a), (float)rng.NextDouble() * 0.15f, MathF.Sin(a)));
        }
    }

    /// <summary>
    /// Needs Build to have run and a count of at most QueryPoints, since the index is not checked.
    /// Adds the number of colliders found around each point.
    /// </summary>
    public void Overlaps(int count)
    {
        for (int i = 0; i < count; i++) Checksum += World.OverlapSphere(_points[i], 15f, _found);
    }

    /// <summary>
    /// Has the same limits as Overlaps. A hit adds its distance with the fraction cut off, so 12.7
    /// adds 12, and a miss adds nothing.
    /// </summary>
    public void Rays(int count)
    {
        for (int i = 0; i < count; i++)
            if (World.Raycast(_points[i], _directions[i], out var hit, 200f)) Checksum += (long)hit.Distance;
    }
}
