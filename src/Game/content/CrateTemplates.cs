using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The crate templates the line asks for by name: "{kind}_{stage}".</summary>
public static class CrateTemplates
{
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
        foreach (var (kind, stage) in crates)
            ResourceRegistry.AddTemplate(kind + "_" + stage, () => Build(kind, stage));
    }

    static Node Build(SeafoodType kind, ProcessType stage)
    {
        var root = Node.CreateTemplate(kind + "_" + stage);
        var crate = root.AddComponent<CasesCom>();
        crate._seafoodType = kind;
        crate._processType = stage;
        // The crate stands on its slot: the producer scales it to 1.3 x 1.5 x 1.3.
        var colour = Palette.Seafood(kind);
        if (stage == ProcessType.Row)
        {
            Shapes.Add(root, MeshShape.Box, new Vector3(0.85f, 0.5f, 0.85f), colour, new Vector3(0, 0.25f, 0));
            return root;
        }
        // Processed crates are closed: a darker lid and a white band around them.
        Shapes.Add(root, MeshShape.Box, new Vector3(0.85f, 0.45f, 0.85f), colour, new Vector3(0, 0.225f, 0));
        Shapes.Add(root, MeshShape.Box, new Vector3(0.9f, 0.08f, 0.9f), Color.Lerp(colour, Color.Black, 0.45f), new Vector3(0, 0.49f, 0));
        Shapes.Add(root, MeshShape.Box, new Vector3(0.88f, 0.1f, 0.88f), Palette.Band, new Vector3(0, 0.22f, 0));
        return root;
    }
}
