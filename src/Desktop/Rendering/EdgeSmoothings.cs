namespace SeafoodPlant.Desktop;

/// <summary>The ways of smoothing edges by the names a player or a script gives them.</summary>
public static class EdgeSmoothings
{
    /// <summary>
    /// The filter: on a software renderer it costs a fraction of multisampling and smooths the
    /// slanted edges of the plant about as well at the game's sizes.
    /// </summary>
    public const EdgeSmoothing Default = EdgeSmoothing.Filter;

    static readonly (string Name, EdgeSmoothing Way)[] names =
    {
        ("none", EdgeSmoothing.None), ("msaa2", EdgeSmoothing.Multisample2), ("msaa4", EdgeSmoothing.Multisample4), ("filter", EdgeSmoothing.Filter),
    };

    public static string Names => string.Join(", ", names.Select(n => n.Name));

    public static string Name(EdgeSmoothing way) => names.First(n => n.Way == way).Name;

    public static EdgeSmoothing? Parse(string? name)
    {
        foreach (var n in names)
            if (string.Equals(n.Name, name, StringComparison.OrdinalIgnoreCase)) return n.Way;
        return null;
    }
}
