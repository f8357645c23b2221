/*
 * Builds models by attaching coloured primitive renderers to nodes, either directly or on a new
 * child.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>Models made of the built-in shapes.</summary>
public static class Shapes
{
    /// <summary>
    /// Each call adds another renderer, so one node can carry several shapes that move with it.
    /// </summary>
    public static MeshRenderer Add(Node node, MeshShape shape, Vector3 size, Color color, Vector3 offset = default)
    {
        var r = node.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Size = size;
        r.Color = color;
        r.Offset = offset;
        return r;
    }

    /// <summary>A child node carrying one shape.</summary>
    public static Node Part(Node parent, string name, MeshShape shape, Vector3 position, Vector3 size, Color color)
    {
        // Animation tracks find parts by this name, such as "press".
        var node = new Node(name, parent) { LocalPosition = position };
        Add(node, shape, size, color);
        return node;
    }
}
