/*
 * Builds the copy in two passes. CopyTree first creates the objects and shallow component copies,
 * noting each original and its copy in a map; Remap then rewrites component fields through that
 * map. The second pass waits for the whole tree because a field may point to an object copied
 * later. The scene is marked as building meanwhile, and the batch is awakened only when the fields
 * are in place.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Marrowind.Platform;

// Copies an object hierarchy. Component fields that point into the copied hierarchy are
// redirected to the copy's own objects, and arrays and lists are copied rather than
// shared, so a copy never edits its template's data.
internal static class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var engine = Engine.Current;
        // Compares by reference, so objects that count as equal still get entries of their own.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var scene = parent?.GameObject.Scene ?? engine.SceneForNewObjects;
        var batch = new List<GameObject>();
        bool wasBuilding = scene.Building;
        scene.Building = true;
        GameObject root;
        try
        {
            root = CopyTree(original, parent, map, batch);
            root.Name = original.Name + "(Clone)";
            // World values, set after parenting. When left null, the root keeps the original's
            // local values under its new parent.
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
            foreach (var go in batch)
                foreach (var c in go.ComponentList)
                    Remap(c, map);
        }
        finally
        {
            scene.Building = wasBuilding;
        }
        // If the scene was already building, the flag stays set and nothing is awakened here.
        if (!wasBuilding) engine.AwakenBatch(batch);
        return root;
    }

    static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map, List<GameObject> batch)
    {
        var copy = new GameObject(src.Name, parent);
        if (!src.ActiveSelf) copy.SetActive(false);
        copy.Layer = src.Layer;
        if (src.Tag != GameObject.Untagged) copy.Tag = src.Tag;
        copy.Transform.LocalPosition = src.Transform.LocalPosition;
        copy.Transform.LocalRotation = src.Transform.LocalRotation;
        copy.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        batch.Add(copy);
        foreach (var c in src.ComponentList)
        {
            // Left out of the map as well, so a field that points to a destroyed component is not
            // redirected.
            if (c.Destroyed) continue;
            var cc = c.CloneShallow();
            cc.ResetForClone(copy);
            copy.ComponentList.Add(cc);
            map[c] = cc;
        }
        foreach (var child in src.Transform.ChildList)
            CopyTree(child.GameObject, copy.Transform, map, batch);
        return copy;
    }

    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
        }
    }

    /// <summary>
    /// Objects outside the copied hierarchy are missing from the map and stay shared. Copied arrays
    /// and lists are not recorded, so two fields that share one list end up with a list each.
    /// </summary>
    static object MapValue(object value, Dictionary<object, object> map)
    {
        if (value is GameObject or Transform or Component)
            return map.TryGetValue(value, out var m) ? m : value;
        if (value is Array arr && arr.Rank == 1)
        {
            var copy = (Array)arr.Clone();
            // Other element types need only the shallow clone; an object array is followed into
            // its nested arrays and lists.
            if (IsReferenceElement(arr.GetType().GetElementType()!))
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null) copy.SetValue(MapValue(e, map), i);
                }
            return copy;
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, src.Count)!;
            bool mapElements = IsReferenceElement(type.GetGenericArguments()[0]);
            foreach (var e in src) copy.Add(mapElements && e != null ? MapValue(e, map) : e);
            return copy;
        }
        // Anything else stays shared between original and copy, such as an AudioClip. OwnerMark
        // depends on this: the copy must hold the very same mark to recognise itself as a copy.
        return value;
    }

    /// <summary>
    /// Judges the declared element type, not the elements. The object type is included because such
    /// a collection may hold scene objects.
    /// </summary>
    static bool IsReferenceElement(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t) || t == typeof(object);

    static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Climbs class by class because reflection does not return a base class's private fields
        // for a derived type. Component's own fields are left out.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType)
                    list.Add(f);
        return list.ToArray();
    });
}
