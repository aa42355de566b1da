using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;

namespace Marrowind.Tests.Physics;

// Small worlds to test against. One frame of the host is one fixed step.
public static class PhysicsFixtures
{
    public const float Step = 0.02f;

    public static HeadlessHost Host(Action build)
    {
        var host = new HeadlessHost(Step);
        host.Build(_ => build());
        return host;
    }

    // A 40 x 1 x 40 floor whose top is at y = 0.
    public static BoxCollider Floor(string name = "Floor")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        return box;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    // A wall across the X axis, its face towards -Z at z = 3 - 0.25.
    public static BoxCollider Wall(string name = "Wall") => Box(name, new Vector3(0f, 1.5f, 3f), new Vector3(20f, 3f, 0.5f));

    // A slab tilted by 'degrees' about X, rising towards +Z, its foot on the floor near z = 0.
    public static BoxCollider Ramp(float degrees, string name = "Ramp")
    {
        var go = new GameObject(name);
        float a = degrees * MathUtil.Deg2Rad;
        const float length = 20f, thickness = 0.5f;
        // Centre the slab so that its top surface passes through the origin's neighbourhood.
        var up = new Vector3(0f, MathF.Cos(a), -MathF.Sin(a));
        var along = new Vector3(0f, MathF.Sin(a), MathF.Cos(a));
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
        go.Transform.Position = along * (length / 2f) - up * (thickness / 2f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, thickness, length);
        return box;
    }

    public static Rigidbody DynamicBox(string name, Vector3 position, float size = 1f, float mass = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static Rigidbody DynamicSphere(string name, Vector3 position, float radius)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    // A 5 cm sphere that ignores gravity: small and fast enough to pass through a thin pane
    // between two steps unless its sweep catches it.
    public static Rigidbody Bullet(string name, Vector3 at, CollisionDetectionMode mode = CollisionDetectionMode.Continuous)
    {
        var bullet = DynamicSphere(name, at, 0.05f);
        bullet.UseGravity = false;
        bullet.CollisionDetection = mode;
        return bullet;
    }

    // Feet at 'feet'; a 2 m capsule of radius 0.4 centred 1 m above them.
    public static CharacterController Character(string name, Vector3 feet)
    {
        var go = new GameObject(name);
        go.Transform.Position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.Radius = 0.4f;
        cc.Height = 2f;
        cc.Center = new Vector3(0f, 1f, 0f);
        return cc;
    }
}
