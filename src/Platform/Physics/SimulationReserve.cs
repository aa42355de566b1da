using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Marrowind.Platform.Physics;

// The physics library makes its contact storage the first time it is needed: a body's
// contact set and a moving body's neighbour list when something first touches it, a shard
// of the world's contact table when the first pair lands in it, a contact record when more
// pairs touch at once than ever before, an island when bodies that touched part again, a
// fast body's sweep query and its list of hits, and (on each thread that steps) the queues
// that search an island that split. A car reaching a tree or kerb nobody had touched yet
// cost 40-216 bytes in the middle of play, again and again over a long drive, so all of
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
    // Every car in traffic sweeps its path; a sweep seldom meets more than a few things.
    const int SweptShapes = 64;
    const int HitsPerSweep = 8;
    const int SplitSearch = 64;

    const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
    static bool _unavailable;
    [ThreadStatic] static bool _threadReserved;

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
            var table = FieldOf(world, "arbiters");
            if (table?.GetType().GetField("dictionaries", Private)?.GetValue(table) is Dictionary<ArbiterKey, Arbiter>[] shards)
                foreach (var shard in shards) shard.EnsureCapacity(ContactsPerShard);
            if (FieldOf(world, "arbiterPool") is Stack<Arbiter> pool)
            {
                pool.EnsureCapacity(SpareContacts * 2);
                for (int i = 0; i < SpareContacts; i++)
                    if (Activator.CreateInstance(typeof(Arbiter), nonPublic: true) is Arbiter spare) pool.Push(spare);
            }
            if (FieldOf(world, "islandPool") is Stack<Island> islands)
            {
                islands.EnsureCapacity(SpareIslands * 2);
                for (int i = 0; i < SpareIslands; i++)
                    if (Activator.CreateInstance(typeof(Island), nonPublic: true) is Island spare)
                    {
                        BodiesOf(spare).EnsureCapacity(IslandBodies);
                        islands.Push(spare);
                    }
            }
            ReserveSweeps(world);
        }
        catch (Exception ex) when (ex is MissingMethodException or MissingFieldException or MemberAccessException or TargetInvocationException)
        {
            // A library that builds its contact records differently grows them itself.
        }
    }

    static void ReserveSweeps(World world)
    {
        foreach (var name in new[] { "ccdShapes", "ccdBodies", "ccdContacts" })
            if (FieldOf(world, name) is System.Collections.IList list) SetCapacity(list, SweptShapes);
        if (FieldOf(world, "ccdPairs") is Dictionary<ArbiterKey, Arbiter> pairs) pairs.EnsureCapacity(SweptShapes);
        if (FieldOf(world, "ccdBodySet") is HashSet<RigidBody> bodies) bodies.EnsureCapacity(SweptShapes);
        if (FieldOf(world, "ccdQueries") is not System.Collections.IList queries) return;
        var query = queries.GetType().GetGenericArguments()[0];
        var hits = query.GetField("Hits");
        SetCapacity(queries, SweptShapes);
        while (queries.Count < SweptShapes)
        {
            var spare = Activator.CreateInstance(query, Private | BindingFlags.Public, null, [world], null);
            if (hits?.GetValue(spare) is System.Collections.IList list) SetCapacity(list, HitsPerSweep);
            queries.Add(spare);
        }
    }

    static object? FieldOf(World world, string name) => typeof(World).GetField(name, Private)?.GetValue(world);

    static void SetCapacity(System.Collections.IList list, int capacity)
    {
        var property = list.GetType().GetProperty("Capacity");
        if (property?.GetValue(list) is int now && now < capacity) property.SetValue(list, capacity);
    }

    // Once per thread that steps the world: in a window the scene is built on a loader
    // thread, and the library keeps these per thread.
    public static void ReserveThread()
    {
        if (_threadReserved) return;
        _threadReserved = true;
        var helper = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper");
        if (helper == null) return;
        try
        {
            foreach (var name in new[] { "LeftSearchQueue", "RightSearchQueue", "VisitedBodiesLeft", "VisitedBodiesRight" })
            {
                var value = helper.GetProperty(name, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)?.GetValue(null);
                if (value is Queue<RigidBody> queue) queue.EnsureCapacity(SplitSearch);
                else if (value is List<RigidBody> list) list.EnsureCapacity(SplitSearch);
            }
        }
        catch (Exception ex) when (ex is MemberAccessException or TargetInvocationException)
        {
            // The search queues then grow as the library makes them.
        }
    }

    public static void Reserve(RigidBody body, bool moving)
    {
        if (_unavailable) return;
        try
        {
            ContactsOf(body).EnsureCapacity(moving ? MovingContacts : 1);
            if (!moving) return;
            ConnectionsOf(body).EnsureCapacity(MovingContacts);
            BodiesOf(body.Island).EnsureCapacity(IslandBodies);
        }
        catch (MissingFieldException)
        {
            _unavailable = true;
        }
    }
}
