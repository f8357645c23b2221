using System.Collections.Immutable;
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// The plant yard the line stands in: paving slabs, painted walkway lines, the plant building along
/// the far edge, a fence along the shore with gaps for the piers, and props (pallets, barrels, lamps,
/// trees) where they keep clear of the line.
/// </summary>
public static class YardModel
{
    // The yard's edges, which the land and the water meet.
    internal const float MIN_X = -11f, MAX_X = 67f, SHORE_Z = -5f;
    const float BACK_Z = 23f;
    const float TOP = -0.7f;
    const float SLAB = 6f;
    /// <summary>
    /// Flat layers are stacked so that no two share a plane and flicker: ground at -0.7, dark slabs
    /// at -0.695, paint at -0.688.
    /// </summary>
    const float PAINT_Y = TOP + 0.012f;

    public static void Build(Node root, ImmutableArray<float> pierXs)
    {
        var yard = new Node("Yard", root);
        // Nothing in the yard moves: the sun's shadows of it are drawn once.
        Shapes.Part(root, "Ground", MeshShape.Box, new Vector3((MIN_X + MAX_X) / 2, TOP - 0.5f, (SHORE_Z + BACK_Z) / 2),
            new Vector3(MAX_X - MIN_X, 1f, BACK_Z - SHORE_Z), Palette.Paving).Static = true;
        BuildPaving(yard);
        BuildLanes(yard);
        BuildBuilding(yard);
        BuildFence(yard, pierXs);
        BuildProps(yard);
        yard.MarkStatic();
    }

    // Every other slab a shade darker, so the yard reads as paving and shows the view's scale.
    static void BuildPaving(Node yard)
    {
        var paving = new Node("Paving", yard);
        for (float x = MIN_X; x < MAX_X; x += SLAB)
            for (float z = SHORE_Z; z < BACK_Z; z += SLAB)
            {
                // Cells whose column plus row is even stay bare ground: 0 + 0 is skipped, 1 + 0 is
                // drawn. The casts truncate, which works because steps of 6 are exact in a float;
                // a fractional SLAB could land just under a whole number and pick the wrong cell.
                if (((int)((x - MIN_X) / SLAB) + (int)((z - SHORE_Z) / SLAB)) % 2 == 0) continue;
                // Trims slabs at the far edges. The last row starts at z 19 and has only 23 - 19 =
                // 4 left of its 6.
                float w = MathF.Min(SLAB, MAX_X - x), d = MathF.Min(SLAB, BACK_Z - z);
                Shapes.Add(paving, MeshShape.Plane, new Vector3(w - 0.1f, 1f, d - 0.1f), Palette.PavingDark, new Vector3(x + w / 2, TOP + 0.005f, z + d / 2));
            }
    }

    // A walkway along the shore and one along the building, joined at both ends of the line, all edged in yellow.
    static void BuildLanes(Node yard)
    {
        var lanes = new Node("Lanes", yard);
        // The cross strips further down run from z -2.6 to 22.0, so their ends fall between the
        // two lines of each walkway here. Moving a pair means adjusting their length and centre as
        // well.
        foreach (float z in new[] { -3.4f, -1.6f, 21.0f, 22.4f })
            Shapes.Add(lanes, MeshShape.Plane, new Vector3(MAX_X - MIN_X - 2f, 1f, 0.18f), Palette.LanePaint, new Vector3((MIN_X + MAX_X) / 2, PAINT_Y, z));
        // Walkways across the yard at both ends of the line join the two.
        foreach (float x in new[] { -3.5f, -2.3f, 58.5f, 59.7f })
            Shapes.Add(lanes, MeshShape.Plane, new Vector3(0.18f, 1f, 24.6f), Palette.LanePaint, new Vector3(x, PAINT_Y, 9.7f));
    }

    static void BuildBuilding(Node yard)
    {
        var building = new Node("Building", yard);
        float depth = 6f, height = 5f, z = BACK_Z + depth / 2;
        Shapes.Add(building, MeshShape.Box, new Vector3(MAX_X - MIN_X, height, depth), Palette.Wall, new Vector3((MIN_X + MAX_X) / 2, TOP + height / 2, z));
        Shapes.Add(building, MeshShape.Box, new Vector3(MAX_X - MIN_X + 0.6f, 0.4f, depth + 0.6f), Palette.Roof, new Vector3((MIN_X + MAX_X) / 2, TOP + height + 0.2f, z));
        Shapes.Add(building, MeshShape.Box, new Vector3(MAX_X - MIN_X, 0.5f, 0.1f), Palette.Roof, new Vector3((MIN_X + MAX_X) / 2, TOP + 0.25f, BACK_Z - 0.03f));
        // Loading doors below a row of windows on the face towards the yard.
        for (float x = MIN_X + 4f; x < MAX_X - 2f; x += 8f)
        {
            // Each layer on the wall stands slightly further out, so none is hidden: the base
            // strip's face is 0.08 in front of BACK_Z, the door's 0.09 and the slats' 0.11.
            Shapes.Add(building, MeshShape.Box, new Vector3(3.2f, 3f, 0.1f), Palette.Roof, new Vector3(x, TOP + 1.5f, BACK_Z - 0.04f));
            for (int slat = 1; slat < 6; slat++)
                Shapes.Add(building, MeshShape.Box, new Vector3(3.2f, 0.06f, 0.12f), Palette.MachineDark, new Vector3(x, TOP + slat * 0.5f, BACK_Z - 0.05f));
            // Half a step along from the door, so windows and doors alternate.
            Shapes.Add(building, MeshShape.Box, new Vector3(2f, 0.8f, 0.1f), Palette.WaterLight, new Vector3(x + 4f, TOP + 3.6f, BACK_Z - 0.04f));
        }
    }

    static void BuildFence(Node yard, ImmutableArray<float> pierXs)
    {
        var fence = new Node("Fence", yard);
        float z = SHORE_Z + 0.25f;
        for (float x = MIN_X + 0.5f; x < MAX_X - 1f; x += 2f)
        {
            bool gap = false;
            for (int i = 0; i < pierXs.Length; i++) gap |= MathF.Abs(x + 1f - pierXs[i]) < 3.2f;
            if (gap) continue;
            Shapes.Add(fence, MeshShape.Box, new Vector3(0.12f, 1.1f, 0.12f), Palette.Steel, new Vector3(x, TOP + 0.55f, z));
            Shapes.Add(fence, MeshShape.Box, new Vector3(2f, 0.08f, 0.06f), Palette.Steel, new Vector3(x + 1f, TOP + 1f, z));
            Shapes.Add(fence, MeshShape.Box, new Vector3(2f, 0.06f, 0.05f), Palette.Steel, new Vector3(x + 1f, TOP + 0.55f, z));
        }
    }

    static void BuildProps(Node yard)
    {
        var props = new Node("Props", yard);
        foreach (var at in new Vector3[] { new(-8f, TOP, 0f), new(-8f, TOP, 2.2f), new(62f, TOP, -1f), new(64.2f, TOP, -1f) })
            Pallet(props, at, 2);
        foreach (var at in new Vector3[] { new(-6f, TOP, 17f), new(63f, TOP, 12f) })
            Pallet(props, at, 3);
        foreach (var at in new Vector3[] { new(-8.5f, TOP, 6f), new(-7.6f, TOP, 6.6f), new(-8.3f, TOP, 7.3f), new(61.5f, TOP, 4f), new(62.4f, TOP, 4.5f) })
        {
            Shapes.Add(props, MeshShape.Cylinder, new Vector3(0.75f, 1.1f, 0.75f), Palette.Barrel, at + new Vector3(0, 0.55f, 0));
            Shapes.Add(props, MeshShape.Cylinder, new Vector3(0.78f, 0.06f, 0.78f), Palette.MachineDark, at + new Vector3(0, 0.8f, 0));
        }
        // Six lamps, at x -4 to 66, along the middle of the shore walkway, whose lines are at z
        // -3.4 and -1.6.
        for (float x = -4f; x < MAX_X; x += 14f)
            Lamp(props, new Vector3(x, TOP, -2.5f));
        foreach (var at in new Vector3[] { new(-9f, TOP, 12f), new(-9f, TOP, 20f), new(65f, TOP, 7f), new(65f, TOP, 19f), new(60.5f, TOP, 20f) })
            Tree(props, at);
    }

    /// <summary>
    /// The point is on the ground, under the pallet's centre. Cartons are 0.45 high at a pitch of
    /// 0.46, so a 0.01 gap shows between layers; zero layers leaves a bare pallet.
    /// </summary>
    static void Pallet(Node props, Vector3 at, int layers)
    {
        Shapes.Add(props, MeshShape.Box, new Vector3(1.6f, 0.18f, 1.6f), Palette.Wood, at + new Vector3(0, 0.09f, 0));
        for (int i = 0; i < layers; i++)
            Shapes.Add(props, MeshShape.Box, new Vector3(1.45f, 0.45f, 1.45f), i % 2 == 0 ? Palette.Carton : Palette.CartonDark, at + new Vector3(0, 0.42f + i * 0.46f, 0));
    }

    static void Lamp(Node props, Vector3 at)
    {
        Shapes.Add(props, MeshShape.Cylinder, new Vector3(0.14f, 4f, 0.14f), Palette.MachineDark, at + new Vector3(0, 2f, 0));
        Shapes.Add(props, MeshShape.Box, new Vector3(0.7f, 0.12f, 0.3f), Palette.MachineDark, at + new Vector3(0.3f, 4f, 0));
        // Its underside is 0.05 below the housing's, so the glow shows beneath it. It is a
        // coloured box and lights nothing itself.
        Shapes.Add(props, MeshShape.Box, new Vector3(0.5f, 0.06f, 0.22f), Palette.LampGlow, at + new Vector3(0.35f, 3.92f, 0));
    }

    static void Tree(Node props, Vector3 at)
    {
        Shapes.Add(props, MeshShape.Cylinder, new Vector3(0.3f, 1.6f, 0.3f), Palette.Trunk, at + new Vector3(0, 0.8f, 0));
        // The crown starts at 1.4, 0.2 below the trunk's top, so no gap shows between them.
        Shapes.Add(props, MeshShape.Sphere, new Vector3(2f, 1.8f, 2f), Palette.Leaf, at + new Vector3(0, 2.3f, 0));
        Shapes.Add(props, MeshShape.Sphere, new Vector3(1.3f, 1.2f, 1.3f), Palette.LeafLight, at + new Vector3(0.3f, 3.1f, -0.2f));
    }
}
