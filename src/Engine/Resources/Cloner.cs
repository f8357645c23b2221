using System.Collections;
using System.Reflection;

namespace SeafoodPlant.Engine;

/// <summary>
/// Copies a node tree with its components' configured fields. References to nodes and components
/// inside the copied tree point at their copies; references outside stay as they are.
/// </summary>
internal static class Cloner
{
    public static Node Clone(Node source, Node? parent)
    {
        if (source.destroyed) throw new InvalidOperationException($"Cannot clone destroyed node '{source.Name}'");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Build the copy as a template first so no component wakes before its fields are set.
        var copy = CopyTree(source, null, map);
        foreach (var pair in map)
            if (pair.Key is Component from) CopyFields(from, (Component)pair.Value, map);
        if (parent != null && parent.IsTemplate) copy.SetParent(parent);
        else copy.MakeLive(parent);
        return copy;
    }

    static Node CopyTree(Node source, Node? copyParent, Dictionary<object, object> map)
    {
        var copy = copyParent == null ? Node.CreateTemplate(source.Name) : new Node(source.Name, copyParent);
        copy.Layer = source.Layer;
        copy.CopyPoseFrom(source);
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        foreach (var c in source.ComponentList)
        {
            if (c.destroyed) continue;
            var cc = (Component)(Activator.CreateInstance(c.GetType()) ?? throw new InvalidOperationException());
            cc.Enabled = c.Enabled;
            copy.AddComponent(cc);
            map[c] = cc;
        }
        foreach (var child in source.ChildList)
            if (!child.destroyed) CopyTree(child, copy, map);
        return copy;
    }

    static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var f in from.typeInfo!.ConfiguredFields)
            f.SetValue(to, CopyValue(f.GetValue(from), f.FieldType, map));
    }

    static object? CopyValue(object? value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case Node or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string: return value;
            case Array array:
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i), typeof(object), map), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) listCopy.Add(CopyValue(item, typeof(object), map));
                return listCopy;
            default: return value; // numbers, vectors and shared plain objects
        }
    }
}
