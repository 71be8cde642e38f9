using System.Collections;
using System.Reflection;

namespace Parvaz.Platform.Scenes;

/// <summary>
/// Copies of templates. A copy keeps the template's active state and present values, points at its own parts
/// where the template pointed at its own, shares everything outside (meshes, materials, clips) and gets lists of its own.
/// </summary>
public static class Copies
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = [];
    [ThreadStatic] static Dictionary<object, object>? spareMap;

    /// <summary>Copies a template under a parent, or into the world's active scene when there is none.</summary>
    public static SceneObject Copy(SceneObject template, SceneObject? parent = null, World? world = null)
    {
        // The map of the last copy serves again, emptied, at the size the trees copied have grown it to; it is
        // taken out while in use, so that no two copies could ever share it.
        var map = spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        spareMap = null;
        var copy = CloneTree(template, map);
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        map.Clear();
        spareMap = map;
        if (parent != null) copy.SetParent(parent, keepWorldPose: false);
        else if (world != null || template.World != null) (world ?? template.World!).Spawn(copy);
        else World.Current.Spawn(copy);
        return copy;
    }

    static SceneObject CloneTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        map[source] = copy;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            cc.Object = null!;
            map[c] = cc;
            copy.AddComponent(cc);
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed) copy.Add(CloneTree(child, map));
        if (source.BlendPoses) copy.BlendPoses = true;
        return copy;
    }

    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            var mapped = MapValue(value, f.FieldType, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
        }
    }

    static object MapValue(object value, Type declared, Dictionary<object, object> map)
    {
        if (value is SceneObject or Component)
            return map.TryGetValue(value, out var m) ? m : value;
        if (value is Delegate d) return MapDelegate(d, map);
        if (value is Array array && !array.GetType().GetElementType()!.IsValueType)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item is SceneObject or Component && map.TryGetValue(item, out var mi)) copy.SetValue(mi, i);
            }
            return copy;
        }
        if (value is IList list && value.GetType().IsGenericType &&
            value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            foreach (var item in list)
                copy.Add(item is SceneObject or Component && map.TryGetValue(item, out var mi) ? mi : item);
            return copy;
        }
        return value;
    }

    /// <summary>Handlers on the template's own parts move to the copy's; the rest are kept as they are.</summary>
    static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var calls = d.GetInvocationList();
        if (calls.Length == 1)
            return d.Target != null && map.TryGetValue(d.Target, out var target)
                ? Delegate.CreateDelegate(d.GetType(), target, d.Method)
                : d;
        bool moved = false;
        for (int i = 0; i < calls.Length; i++)
        {
            var mapped = MapDelegate(calls[i], map);
            moved |= !ReferenceEquals(mapped, calls[i]);
            calls[i] = mapped;
        }
        return moved ? Delegate.Combine(calls)! : d;
    }

    static FieldInfo[] FieldsOf(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var fields)) return fields;
            var all = new List<FieldInfo>();
            for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
                all.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                         BindingFlags.DeclaredOnly));
            // A field of a value type is copied whole with its component and can point at no part to move: reading
            // it back would only box it, for every number of every component copied.
            fields = [.. all.Where(f => !f.FieldType.IsValueType)];
            fieldCache[t] = fields;
            return fields;
        }
    }
}
