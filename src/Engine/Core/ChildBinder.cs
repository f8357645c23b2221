using System.Collections.Immutable;
using System.Reflection;

namespace SeafoodPlant.Engine;

/// <summary>A field bound by <see cref="ChildAttribute"/>, with its path.</summary>
public readonly record struct ChildBinding(FieldInfo Field, string Path);

/// <summary>Fills a component's <see cref="ChildAttribute"/> fields from the nodes below it.</summary>
public static class ChildBinder
{
    const BindingFlags InstanceAny = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The bound fields of a component type, base types' first, each type's in declaration order.</summary>
    public static ImmutableArray<ChildBinding> Of(Type type) => ComponentTypeInfo.Of(type).Children;

    /// <summary>
    /// Finds each bound field's node, in declaration order; a path that finds no node, or a node
    /// without the component, leaves the field null.
    /// </summary>
    internal static void Bind(Component component)
    {
        var children = component.typeInfo!.Children;
        if (children.IsEmpty) return;
        var node = component.Node;
        foreach (var binding in children) binding.Field.SetValue(component, Resolve(node, binding));
    }

    /// <summary>What the binding finds below node: the node at its path, or its component of the field's type; null if none.</summary>
    public static object? Resolve(Node node, ChildBinding binding)
    {
        var child = node.Find(binding.Path);
        return child == null || binding.Field.FieldType == typeof(Node) ? child : child.GetComponent(binding.Field.FieldType);
    }

    internal static ImmutableArray<ChildBinding> Scan(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType) chain.Push(t);
        var found = ImmutableArray.CreateBuilder<ChildBinding>();
        foreach (var t in chain)
        {
            // Metadata order is declaration order; reflection alone does not promise it.
            foreach (var f in t.GetFields(InstanceAny | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            {
                if (f.GetCustomAttribute<ChildAttribute>() is not { } child) continue;
                if (f.FieldType != typeof(Node) && !typeof(Component).IsAssignableFrom(f.FieldType) && !f.FieldType.IsInterface)
                    throw new InvalidOperationException($"{t.Name}.{f.Name}: a [Child] field holds a Node or a component");
                found.Add(new ChildBinding(f, child.Path));
            }
        }
        return found.ToImmutable();
    }
}
