using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// The coast the plant stands on: land behind the shore to the edges of the world, a stone quay
/// along the water either side of the yard, a road behind the plant building, and woods, fields and
/// a few sheds round it, so that no pan or zoom finds the end of the world.
/// Nothing here moves: it all hangs under "Land".
/// </summary>
public static class LandModel
{
    const float SHORE_Z = YardModel.SHORE_Z;
    const float YARD_MIN_X = YardModel.MIN_X, YARD_MAX_X = YardModel.MAX_X;
    const float TOP = -0.76f;
    const float BOTTOM = -2.2f;
    // As wide as the sea, so no pan finds the land's edge before the sea's.
    const float SIZE = WaterModel.SEA_SIZE;
    const float ROAD_Z = 33f, ROAD_WIDTH = 5f;

    public static Node Build(Node root)
    {
        var land = new Node("Land", root);
        // A slab reaching down into the water, so the shore shows a face and not an edge.
        Flat(land, "Ground", MeshShape.Box, new Vector3(28f, (TOP + BOTTOM) / 2, SHORE_Z + SIZE / 2), new Vector3(SIZE, TOP - BOTTOM, SIZE), Palette.Grass);
        BuildQuay(land);
        Flat(land, "Road", MeshShape.Plane, new Vector3(28f, TOP + 0.01f, ROAD_Z), new Vector3(SIZE, 1f, ROAD_WIDTH), Palette.Road);
        Flat(land, "RoadLine", MeshShape.Plane, new Vector3(28f, TOP + 0.02f, ROAD_Z), new Vector3(SIZE, 1f, 0.15f), Palette.LanePaint);
        BuildFields(land);
        BuildWoods(land);
        BuildSheds(land);
        land.MarkStatic();
        return land;
    }

    // Either side of the yard: the yard's own edge carries the fence and the piers.
    static void BuildQuay(Node land)
    {
        float width = (SIZE - (YARD_MAX_X - YARD_MIN_X)) / 2;
        foreach (float x in new[] { YARD_MIN_X - width / 2, YARD_MAX_X + width / 2 })
        {
            Flat(land, "Quay", MeshShape.Box, new Vector3(x, (TOP + 0.06f + BOTTOM) / 2, SHORE_Z + 0.9f), new Vector3(width, TOP + 0.06f - BOTTOM, 1.8f), Palette.Quay);
            Flat(land, "Beach", MeshShape.Plane, new Vector3(x, TOP + 0.005f, SHORE_Z + 2.6f), new Vector3(width, 1f, 1.6f), Palette.Sand);
        }
    }

    // Darker strips of field beyond the road.
    static void BuildFields(Node land)
    {
        for (int i = 0; i < 6; i++)
            Flat(land, "Field", MeshShape.Plane, new Vector3(-40f + i * 24f, TOP + 0.005f, ROAD_Z + 16f), new Vector3(18f, 1f, 20f), i % 2 == 0 ? Palette.GrassDark : Palette.Leaf);
    }

    static void BuildWoods(Node land)
    {
        var woods = new Node("Woods", land);
        // Clumps either side of the yard and along the road, placed by hand so they never touch the line.
        var trees = new Vector3[]
        {
            new(-16f, TOP, 2f), new(-19f, TOP, 6f), new(-15f, TOP, 11f), new(-21f, TOP, 14f), new(-17f, TOP, 19f), new(-24f, TOP, 3f),
            new(-27f, TOP, 10f), new(-30f, TOP, 17f), new(-34f, TOP, 6f), new(-22f, TOP, 24f),
            new(71f, TOP, 1f), new(74f, TOP, 7f), new(70f, TOP, 13f), new(77f, TOP, 17f), new(72f, TOP, 23f), new(80f, TOP, 4f),
            new(84f, TOP, 12f), new(88f, TOP, 20f), new(79f, TOP, 27f),
            new(-6f, TOP, 38f), new(10f, TOP, 39f), new(30f, TOP, 38.5f), new(52f, TOP, 39f), new(66f, TOP, 38f),
        };
        for (int i = 0; i < trees.Length; i++) Tree(woods, trees[i], 1f + (i % 3) * 0.2f);
    }

    static void Tree(Node woods, Vector3 at, float size)
    {
        Shapes.Add(woods, MeshShape.Cylinder, new Vector3(0.35f, 1.8f, 0.35f) * size, Palette.Trunk, at + new Vector3(0, 0.9f * size, 0));
        Shapes.Add(woods, MeshShape.Sphere, new Vector3(2.4f, 2.2f, 2.4f) * size, Palette.Leaf, at + new Vector3(0, 2.6f * size, 0));
        Shapes.Add(woods, MeshShape.Sphere, new Vector3(1.5f, 1.4f, 1.5f) * size, Palette.LeafLight, at + new Vector3(0.3f, 3.6f * size, -0.2f));
    }

    static void BuildSheds(Node land)
    {
        var sheds = new Node("Sheds", land);
        foreach (var (at, size, wall) in new (Vector3, Vector3, Color)[]
        {
            (new(-30f, TOP, 26f), new(8f, 3.5f, 6f), Palette.Wall),
            (new(-45f, TOP, 12f), new(6f, 3f, 8f), Palette.Steel),
            (new(95f, TOP, 9f), new(7f, 3.2f, 9f), Palette.Wall),
            (new(-10f, TOP, 46f), new(10f, 4f, 6f), Palette.Steel),
            (new(60f, TOP, 47f), new(8f, 3.5f, 7f), Palette.Wall),
        })
        {
            Shapes.Add(sheds, MeshShape.Box, size, wall, at + new Vector3(0, size.Y / 2, 0));
            Shapes.Add(sheds, MeshShape.Box, new Vector3(size.X + 0.5f, 0.4f, size.Z + 0.5f), Palette.Roof, at + new Vector3(0, size.Y + 0.2f, 0));
            Shapes.Add(sheds, MeshShape.Box, new Vector3(2.4f, 2.2f, 0.1f), Palette.MachineDark, at + new Vector3(0, 1.1f, -size.Z / 2 - 0.03f));
        }
    }

    static void Flat(Node parent, string name, MeshShape shape, Vector3 position, Vector3 size, Color color) =>
        Shapes.Part(parent, name, shape, position, size, color).GetComponent<MeshRenderer>()!.CastsShadows = false;
}
