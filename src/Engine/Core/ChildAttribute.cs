namespace SeafoodPlant.Engine;

/// <summary>
/// Binds a component field to the node at a path below the component's node (names joined by
/// "/"): the node itself for a <see cref="Node"/> field, else that node's component of the
/// field's type. Bound when the component is created, before its first hook; cloning leaves the
/// field alone, as the copy binds its own.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ChildAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
