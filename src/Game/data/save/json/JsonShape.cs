using System.Collections;
using System.Collections.Concurrent;

namespace SeafoodPlant;

/// <summary>What the JSON reader needs to know of a target type, found once per type.</summary>
internal sealed class JsonShape
{
    // Shared by every world, so safe to fill from several threads.
    static readonly ConcurrentDictionary<Type, JsonShape> shapes = new();

    /// <summary>The element type when a JSON array can fill the type (an array or a List), else null.</summary>
    public readonly Type? Element;
    public readonly bool IsArray;
    /// <summary>The list the elements are gathered in.</summary>
    public readonly Type? ListType;
    /// <summary>Whether a JSON object can fill the type: a class made with no arguments that is not a collection.</summary>
    public readonly bool TakesObject;

    JsonShape(Type type)
    {
        IsArray = type.IsArray;
        if (IsArray) Element = type.GetElementType()!;
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) Element = type.GetGenericArguments()[0];
        if (Element != null) ListType = typeof(List<>).MakeGenericType(Element);
        TakesObject = !(type.IsValueType || type == typeof(string) || type.IsAbstract || typeof(IEnumerable).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null);
    }

    public static JsonShape Of(Type type) => shapes.TryGetValue(type, out var shape) ? shape : shapes.GetOrAdd(type, static t => new JsonShape(t));
}
