using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Marrowind.Platform.Physics;

// The physics library makes its contact storage the first time it is needed: a body's
// contact set and a moving body's neighbour list when something first touches it, a shard
// of the world's contact table when the first pair lands in it, a contact record when more
// pairs touch at once than ever before, an island when bodies that touched part again. A car reaching a tree or kerb nobody had touched
// yet cost 40-160 bytes in the middle of play, again and again over a long drive, so all of
// that is made up front instead. The library offers no way to ask for it; if a later
// version renames these fields, the storage simply grows as before.
internal static class SimulationReserve
{
    // A moving body rarely touches more than a handful of things at once, and a pile-up of
    // cars joins a few bodies into one island.
    const int MovingContacts = 8;
    const int IslandBodies = 8;
    const int ContactsPerShard = 8;
    const int SpareContacts = 64;
    const int SpareIslands = 16;

    const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
    static bool _unavailable;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<RigidBody> ConnectionsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    static extern ref HashSet<RigidBody> BodiesOf(Island island);

    public static void Reserve(World world)
    {
        try
        {
            var table = typeof(World).GetField("arbiters", Private)?.GetValue(world);
            if (table?.GetType().GetField("dictionaries", Private)?.GetValue(table) is Dictionary<ArbiterKey, Arbiter>[] shards)
                foreach (var shard in shards) shard.EnsureCapacity(ContactsPerShard);
            if (typeof(World).GetField("arbiterPool", Private)?.GetValue(world) is Stack<Arbiter> pool)
            {
                pool.EnsureCapacity(SpareContacts * 2);
                for (int i = 0; i < SpareContacts; i++)
                    if (Activator.CreateInstance(typeof(Arbiter), nonPublic: true) is Arbiter spare) pool.Push(spare);
            }
            if (typeof(World).GetField("islandPool", Private)?.GetValue(world) is Stack<Island> islands)
            {
                islands.EnsureCapacity(SpareIslands * 2);
                for (int i = 0; i < SpareIslands; i++)
                    if (Activator.CreateInstance(typeof(Island), nonPublic: true) is Island spare)
                    {
                        BodiesOf(spare).EnsureCapacity(IslandBodies);
                        islands.Push(spare);
                    }
            }
        }
        catch (Exception ex) when (ex is MissingMethodException or MissingFieldException or MemberAccessException or TargetInvocationException)
        {
            // A library that builds its contact records differently grows them itself.
        }
    }

    public static void Reserve(RigidBody body, bool moving)
    {
        if (_unavailable) return;
        try
        {
            ContactsOf(body).EnsureCapacity(moving ? MovingContacts : 1);
            if (!moving) return;
            var connections = ConnectionsOf(body);
            if (connections.Capacity < MovingContacts) connections.Capacity = MovingContacts;
            BodiesOf(body.Island).EnsureCapacity(IslandBodies);
        }
        catch (MissingFieldException)
        {
            _unavailable = true;
        }
    }
}
