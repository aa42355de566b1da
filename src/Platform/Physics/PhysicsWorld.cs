using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Marrowind.Platform.Physics;

// The physics of one engine: a single-threaded simulation world stepped on the fixed step,
// the registry of colliders and bodies, trigger tracking and the queued events. Made with
// the engine; the simulation world itself is made when the first body needs it, since it
// holds native memory and most engines of menus and tests never simulate. It is disposed
// only with the engine: bodies of a disposed world must not be touched again, so objects
// leaving (scene unload included) remove their bodies instead.
public sealed partial class PhysicsWorld : IEngineSystem, IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    static Engine? _lastEngine;
    static PhysicsWorld? _lastWorld;

    readonly Engine _engine;
    World? _simulation;
    Vector3 _gravity = DefaultGravity;
    readonly CharacterSweep _sweep;
    bool _stepping;

    public static PhysicsWorld For(Engine engine)
    {
        if (ReferenceEquals(engine, _lastEngine) && _lastWorld != null) return _lastWorld;
        var world = engine.GetSystem<PhysicsWorld>();
        if (world == null)
        {
            world = new PhysicsWorld(engine);
            engine.AddSystem(world);
        }
        _lastEngine = engine;
        _lastWorld = world;
        return world;
    }

    PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _onBeginCollide = OnBeginCollide;
        _rayPre = RayPre;
        _rayPost = RayPost;
        _rayPostAll = RayPostAll;
        _sweep = new CharacterSweep(this);
    }

    internal World Simulation => _simulation ??= MakeSimulation();

    World MakeSimulation()
    {
        var world = new World
        {
            Gravity = _gravity,
            BroadPhaseFilter = new ContactPairFilter(),
        };
        SimulationReserve.Reserve(world);
        return world;
    }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_simulation != null) _simulation.Gravity = value;
        }
    }

    // Bodies in the simulation, not counting the library's own fixed world body.
    public int BodyCount => _simulation == null ? 0 : _simulation.RigidBodies.Count - 1;
    public bool IsStepping => _stepping;
    public int ColliderCount => _attached.Count;

    // Steps the simulation, then hands out what happened. Nothing of the game runs inside
    // the library's step: contacts it reports are queued and dispatched afterwards.
    public void FixedStep(float dt)
    {
        Flush();
        if (_simulation == null) return;
        SyncBeforeStep(dt);
        SimulationReserve.ReserveThread();
        _stepping = true;
        try { _simulation.Step(dt, false); }
        finally { _stepping = false; }
        WriteBack();
        UpdateTriggers();
        RetireIds();
        DispatchEvents();
    }

    public void Dispose()
    {
        _simulation?.Dispose();
        _simulation = null;
    }

    public void SceneUnloading(Scene scene)
    {
        // Events about the old scene's objects must not reach the next one.
        _contacts.Clear();
        _contactKeys.Clear();
        _triggerEvents.Clear();
    }

    internal static MotionAxes AxesFor(Rigidbody rb)
    {
        // Freezing every axis of a kinematic body would stop it following its transform.
        if (rb.IsKinematic) return MotionAxes.All;
        var c = rb.Constraints;
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    internal static void ApplyMass(Rigidbody rb, RigidBody body)
    {
        try { body.SetMassInertia(rb.Mass); }
        catch (ArgumentException) { body.SetMassInertia(Jitter2.LinearMath.JSymmetricMatrix.Identity, rb.Mass); }
    }
}
