/*
 * Registers a builder for each kind and stage in a fixed table, under names such as "Fish_Row",
 * and assembles the crates from simple shapes. Build creates the template node, marks its CasesCom
 * with the kind and stage, and passes the outline to BuildOpen for the Row stage or BuildClosed
 * for any other. Both stack their parts upwards from the root's origin using the outline's height,
 * so a changed height carries the rim, catch, lid and mark along.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The crate templates the line asks for by name: "{kind}_{stage}".</summary>
public static class CrateTemplates
{
    /// <summary>
    /// Names are derived from these pairs, so a new crate needs an entry here. Shrimp has only the
    /// Row stage, so no closed shrimp crate is registered.
    /// </summary>
    static readonly (SeafoodType Kind, ProcessType Stage)[] crates =
    {
        (SeafoodType.Fish, ProcessType.Row),
        (SeafoodType.Lobster, ProcessType.Row),
        (SeafoodType.Croaker, ProcessType.Row),
        (SeafoodType.Shrimp, ProcessType.Row),
        (SeafoodType.Fish, ProcessType.DoubleProcessed),
        (SeafoodType.Lobster, ProcessType.DoubleProcessed),
        (SeafoodType.Croaker, ProcessType.DoubleProcessed),
    };

    public static void Register()
    {
        // Nothing is built yet: each delegate captures its own kind and stage, as the loop
        // variables are new on every turn.
        foreach (var (kind, stage) in crates)
            ResourceRegistry.AddTemplate(kind + "_" + stage, () => Build(kind, stage));
    }

    static Node Build(SeafoodType kind, ProcessType stage)
    {
        var root = Node.CreateTemplate(kind + "_" + stage);
        var crate = root.AddComponent<CasesCom>();
        // The component carries the same pair as the name, so the two must be changed together.
        crate._seafoodType = kind;
        crate._processType = stage;
        // The crate stands on its slot: the producer scales it to 1.3 x 1.5 x 1.3. Every part is a
        // renderer on the root, so a clone is one node.
        var colour = Palette.Seafood(kind);
        var (shape, size) = Outline(kind);
        if (stage == ProcessType.Row) BuildOpen(root, kind, shape, size, colour);
        else BuildClosed(root, kind, shape, size, colour);
        return root;
    }

    // Kinds differ by outline: a long fish tray, a deep square lobster crate, a round croaker tub, a
    // small shrimp basket.
    static (MeshShape, Vector3) Outline(SeafoodType kind) => kind switch
    {
        SeafoodType.Fish => (MeshShape.Box, new Vector3(0.92f, 0.34f, 0.66f)),
        SeafoodType.Lobster => (MeshShape.Box, new Vector3(0.8f, 0.48f, 0.8f)),
        SeafoodType.Croaker => (MeshShape.Cylinder, new Vector3(0.86f, 0.4f, 0.86f)),
        _ => (MeshShape.Cylinder, new Vector3(0.7f, 0.3f, 0.7f)),
    };

    // Open: the catch lies on a bed of ice inside the rim.
    static void BuildOpen(Node root, SeafoodType kind, MeshShape shape, Vector3 size, Color colour)
    {
        float h = size.Y;
        // Raised by half its height so that the base rests at y = 0: the fish tray, 0.34 high, is
        // centred at 0.17.
        Shapes.Add(root, shape, size, colour, new Vector3(0, h / 2, 0));
        Shapes.Add(root, shape, new Vector3(size.X * 0.86f, 0.03f, size.Z * 0.86f), Palette.Ice, new Vector3(0, h - 0.05f, 0));
        if (shape == MeshShape.Box)
        {
            var rim = Color.Lerp(colour, Color.Black, 0.3f);
            // Moving the strip in by 0.03, half its thickness, keeps its outer face flush with the
            // crate's side: on the fish tray it is centred at z = 0.30 and ends at 0.33. Half its
            // height stands above the top.
            Shapes.Add(root, MeshShape.Box, new Vector3(size.X, 0.08f, 0.06f), rim, new Vector3(0, h, size.Z / 2 - 0.03f));
            Shapes.Add(root, MeshShape.Box, new Vector3(size.X, 0.08f, 0.06f), rim, new Vector3(0, h, -size.Z / 2 + 0.03f));
            Shapes.Add(root, MeshShape.Box, new Vector3(0.06f, 0.08f, size.Z), rim, new Vector3(size.X / 2 - 0.03f, h, 0));
            Shapes.Add(root, MeshShape.Box, new Vector3(0.06f, 0.08f, size.Z), rim, new Vector3(-size.X / 2 + 0.03f, h, 0));
        }
        AddCatch(root, kind, h);
    }

    /// <summary>
    /// The bodies are centred at or just above h, the top of the crate, so at least their upper
    /// halves show. Their sizes and spacing are fixed and do not follow the outline, so a smaller
    /// crate may need them changed too.
    /// </summary>
    static void AddCatch(Node root, SeafoodType kind, float h)
    {
        switch (kind)
        {
            case SeafoodType.Fish:
                for (int i = -1; i <= 1; i++)
                {
                    // Three fish side by side, each shifted 0.04 along x from the last. The body
                    // ends 0.28 from its centre and the fin starts at 0.26, so the two overlap
                    // without a gap.
                    var at = new Vector3(0.04f * i, h, i * 0.17f);
                    Shapes.Add(root, MeshShape.Sphere, new Vector3(0.56f, 0.1f, 0.15f), Palette.FishLooks[0], at);
                    Shapes.Add(root, MeshShape.Box, new Vector3(0.08f, 0.08f, 0.16f), Palette.FishFin, at + new Vector3(-0.3f, 0, 0));
                }
                break;
            case SeafoodType.Lobster:
                // A step of 2 gives only -1 and 1: two lobsters, one on either side of the middle,
                // each with a pair of small spheres at its +x end.
                for (int i = -1; i <= 1; i += 2)
                {
                    var at = new Vector3(0, h + 0.02f, i * 0.18f);
                    var shell = Palette.LobsterShell;
                    Shapes.Add(root, MeshShape.Sphere, new Vector3(0.46f, 0.12f, 0.16f), shell, at);
                    Shapes.Add(root, MeshShape.Sphere, new Vector3(0.16f, 0.1f, 0.1f), shell, at + new Vector3(0.3f, 0, 0.07f));
                    Shapes.Add(root, MeshShape.Sphere, new Vector3(0.16f, 0.1f, 0.1f), shell, at + new Vector3(0.3f, 0, -0.07f));
                }
                break;
            case SeafoodType.Croaker:
                for (int i = 0; i < 3; i++)
                {
                    // Centres lie 120 degrees apart on a circle of radius 0.14; the bodies
                    // themselves are not turned and all point along x.
                    float a = MathF.PI * 2 * i / 3;
                    var at = new Vector3(MathF.Cos(a) * 0.14f, h, MathF.Sin(a) * 0.14f);
                    Shapes.Add(root, MeshShape.Sphere, new Vector3(0.4f, 0.14f, 0.2f), Palette.FishLooks[1], at);
                }
                break;
            default:
                // The remainder picks the x side and the whole-number half the z side, making a 2
                // x 2 grid: i = 2 lands at x = -0.1, z = 0.1.
                for (int i = 0; i < 4; i++)
                    Shapes.Add(root, MeshShape.Sphere, new Vector3(0.14f, 0.1f, 0.14f), Palette.Seafood(SeafoodType.Shrimp),
                        new Vector3((i % 2 - 0.5f) * 0.2f, h, (i / 2 - 0.5f) * 0.2f));
                break;
        }
    }

    // Closed: a lid, two white bands round the crate and the kind's mark on top.
    static void BuildClosed(Node root, SeafoodType kind, MeshShape shape, Vector3 size, Color colour)
    {
        float h = size.Y;
        Shapes.Add(root, shape, size, colour, new Vector3(0, h / 2, 0));
        // The lid overhangs by 0.025 on each side and spans h - 0.02 to h + 0.06, overlapping the
        // body so no gap shows.
        Shapes.Add(root, shape, new Vector3(size.X + 0.05f, 0.08f, size.Z + 0.05f), Color.Lerp(colour, Color.Black, 0.4f), new Vector3(0, h + 0.02f, 0));
        if (shape == MeshShape.Box)
        {
            // The band's top reaches h + 0.08, which is 0.02 above the lid, so it shows across the
            // top as well as down the sides.
            Shapes.Add(root, MeshShape.Box, new Vector3(0.1f, h + 0.1f, size.Z + 0.04f), Palette.Band, new Vector3(size.X * 0.3f, h / 2 + 0.03f, 0));
            Shapes.Add(root, MeshShape.Box, new Vector3(0.1f, h + 0.1f, size.Z + 0.04f), Palette.Band, new Vector3(-size.X * 0.3f, h / 2 + 0.03f, 0));
        }
        else Shapes.Add(root, shape, new Vector3(size.X + 0.03f, 0.08f, size.Z + 0.03f), Palette.Band, new Vector3(0, h * 0.45f, 0));
        // Placed 0.01 above the lid's top face, so the two do not share a plane; its size follows
        // the crate's depth.
        Emblems.Add(root, kind, new Vector3(0, h + 0.07f, 0), size.Z * 0.55f, Palette.Band, Color.Lerp(colour, Color.Black, 0.5f));
    }
}
