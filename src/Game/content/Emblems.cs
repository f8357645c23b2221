using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// Each seafood kind's mark, lying flat so the camera sees it from above: a square badge with a slim
/// fish, a diamond-cornered badge with two claws, a round badge with a fat striped fish. The badge's
/// outline and the mark differ by kind, so the kinds tell apart without their colours.
/// </summary>
public static class Emblems
{
    const float THICK = 0.03f;

    /// <summary>Adds the mark on <paramref name="node"/>'s own renderers, centred at <paramref name="at"/>, <paramref name="size"/> across.</summary>
    public static void Add(Node node, SeafoodType kind, Vector3 at, float size, Color badge, Color mark)
    {
        float s = size;
        var up = new Vector3(0, THICK, 0);
        switch (kind)
        {
            case SeafoodType.Fish:
                Shapes.Add(node, MeshShape.Box, new Vector3(s, THICK, s), badge, at);
                Shapes.Add(node, MeshShape.Sphere, new Vector3(s * 0.62f, THICK * 2, s * 0.26f), mark, at + up + new Vector3(s * 0.06f, 0, 0));
                Shapes.Add(node, MeshShape.Box, new Vector3(s * 0.1f, THICK * 2, s * 0.36f), mark, at + up + new Vector3(-s * 0.32f, 0, 0));
                break;
            case SeafoodType.Lobster:
                Shapes.Add(node, MeshShape.Box, new Vector3(s, THICK, s * 0.7f), badge, at);
                Shapes.Add(node, MeshShape.Box, new Vector3(s * 0.7f, THICK, s), badge, at);
                Shapes.Add(node, MeshShape.Box, new Vector3(s * 0.5f, THICK * 2, s * 0.14f), mark, at + up + new Vector3(-s * 0.12f, 0, 0));
                Shapes.Add(node, MeshShape.Sphere, new Vector3(s * 0.26f, THICK * 2, s * 0.2f), mark, at + up + new Vector3(s * 0.22f, 0, s * 0.2f));
                Shapes.Add(node, MeshShape.Sphere, new Vector3(s * 0.26f, THICK * 2, s * 0.2f), mark, at + up + new Vector3(s * 0.22f, 0, -s * 0.2f));
                break;
            case SeafoodType.Croaker:
                Shapes.Add(node, MeshShape.Cylinder, new Vector3(s, THICK, s), badge, at);
                Shapes.Add(node, MeshShape.Sphere, new Vector3(s * 0.5f, THICK * 2, s * 0.4f), mark, at + up);
                Shapes.Add(node, MeshShape.Box, new Vector3(s * 0.06f, THICK * 3, s * 0.36f), badge, at + up);
                Shapes.Add(node, MeshShape.Box, new Vector3(s * 0.14f, THICK * 2, s * 0.32f), mark, at + up + new Vector3(-s * 0.3f, 0, 0));
                break;
            default:
                // Shrimp: a curl of three beads.
                Shapes.Add(node, MeshShape.Cylinder, new Vector3(s * 0.8f, THICK, s * 0.8f), badge, at);
                for (int i = 0; i < 3; i++)
                {
                    float a = MathF.PI * (0.2f + 0.3f * i);
                    Shapes.Add(node, MeshShape.Sphere, new Vector3(s * 0.2f, THICK * 2, s * 0.2f), mark, at + up + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (s * 0.22f));
                }
                break;
        }
    }
}
