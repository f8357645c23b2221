using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// The open sea past the fishing grounds: still crests scattered to where the view can reach, a
/// line of buoys marking the grounds' edge, and a rocky islet with a lighthouse. Nothing here moves.
/// </summary>
public static class OffshoreModel
{
    const float WATER_Y = WaterModel.WATER_Y;
    const float CREST_FROM_Z = -42f, CREST_TO_Z = -120f;
    const float CREST_FROM_X = -90f, CREST_TO_X = 150f;
    static readonly Vector3 Islet = new(4f, WATER_Y, -54f);

    public static void Build(Node root)
    {
        var offshore = new Node("Offshore", root);
        BuildCrests(offshore);
        BuildBuoys(offshore);
        BuildIslet(offshore);
        offshore.MarkStatic();
    }

    // Short strips on a staggered grid, flat on the water, casting nothing.
    static void BuildCrests(Node offshore)
    {
        var crests = new Node("Crests", offshore);
        int row = 0;
        for (float z = CREST_FROM_Z; z > CREST_TO_Z; z -= 6.5f, row++)
            for (float x = CREST_FROM_X + (row % 3) * 4.3f; x < CREST_TO_X; x += 13f)
                Shapes.Add(crests, MeshShape.Plane, new Vector3(3.4f, 1f, 0.22f), Palette.WaterLight, new Vector3(x, WATER_Y + 0.02f, z)).CastsShadows = false;
    }

    static void BuildBuoys(Node offshore)
    {
        var buoys = new Node("Buoys", offshore);
        for (float x = -20f; x <= 40f; x += 12f)
        {
            var at = new Vector3(x, WATER_Y, -36f);
            Shapes.Add(buoys, MeshShape.Cylinder, new Vector3(0.6f, 0.7f, 0.6f), Palette.Hull, at + new Vector3(0, 0.2f, 0));
            Shapes.Add(buoys, MeshShape.Cylinder, new Vector3(0.62f, 0.14f, 0.62f), Palette.Band, at + new Vector3(0, 0.35f, 0));
            Shapes.Add(buoys, MeshShape.Sphere, new Vector3(0.22f), Palette.Beacon, at + new Vector3(0, 0.7f, 0));
        }
    }

    static void BuildIslet(Node offshore)
    {
        var islet = new Node("Islet", offshore) { LocalPosition = Islet };
        Shapes.Add(islet, MeshShape.Sphere, new Vector3(14f, 3f, 10f), Palette.Quay, Vector3.Zero);
        Shapes.Add(islet, MeshShape.Sphere, new Vector3(7f, 3.4f, 6f), Palette.PavingDark, new Vector3(-3f, 0.3f, 1.5f));
        Shapes.Add(islet, MeshShape.Sphere, new Vector3(9f, 1.6f, 7f), Palette.Sand, new Vector3(3f, 0.1f, -1f));
        Shapes.Add(islet, MeshShape.Sphere, new Vector3(3f, 2.4f, 3f), Palette.Leaf, new Vector3(3.5f, 0.9f, -1.5f));
        // The lighthouse: a white tower with red bands, its lamp room and cap.
        var tower = new Vector3(-1f, 1.2f, 0f);
        Shapes.Add(islet, MeshShape.Cylinder, new Vector3(1.6f, 7f, 1.6f), Palette.Band, tower + new Vector3(0, 3.5f, 0));
        foreach (float y in new[] { 1.6f, 4.2f })
            Shapes.Add(islet, MeshShape.Cylinder, new Vector3(1.64f, 0.9f, 1.64f), Palette.Hull, tower + new Vector3(0, y, 0));
        Shapes.Add(islet, MeshShape.Cylinder, new Vector3(2.1f, 0.2f, 2.1f), Palette.MachineDark, tower + new Vector3(0, 7.1f, 0));
        Shapes.Add(islet, MeshShape.Cylinder, new Vector3(1.1f, 0.9f, 1.1f), Palette.LampGlow, tower + new Vector3(0, 7.65f, 0));
        Shapes.Add(islet, MeshShape.Sphere, new Vector3(1.3f, 0.8f, 1.3f), Palette.Hull, tower + new Vector3(0, 8.2f, 0));
    }
}
