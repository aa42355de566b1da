using Marrowind.Platform.Audio;
using Marrowind.Platform.Physics;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Platform;

public sealed partial class Engine : IDisposable
{
    // Every engine system, made with the engine in this order, which is the order their
    // hooks run at each point of the frame. Made on first use, the order was whichever a
    // scene happened to touch first. Physics steps in the fixed steps; audio follows the
    // frame's moves; the interface builds its draw list last, so whatever the late phase
    // changed is drawn this frame. Animation is no system: animators run first in the
    // late phase (see ExecutionOrders).
    void AddStandardSystems()
    {
        PhysicsWorld.For(this);
        RenderWorld.Of(this);
        AudioSystem.Add(this);
        UiSystem.For(this);
    }

    public void AddSystem(IEngineSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    public void RemoveSystem(IEngineSystem system) => _systems.Remove(system);

    // Lets go of what the systems hold outside the managed heap (the simulation's native
    // memory, the sound device). The engine is not run again afterwards.
    public void Dispose()
    {
        for (int i = _systems.Count - 1; i >= 0; i--)
            if (_systems[i] is IDisposable d) d.Dispose();
    }
}
