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
        return root;
    }
}
