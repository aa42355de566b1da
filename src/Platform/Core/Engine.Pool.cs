/*
 * Makes the object pool on first use and registers it as a system.
 */
namespace Marrowind.Platform;

public sealed partial class Engine
{
    ObjectPool? _pool;

    public ObjectPool Pool
    {
        get
        {
            if (_pool == null) AddSystem(_pool = new ObjectPool(this));
            return _pool;
        }
    }
}
