namespace SeafoodPlant.Engine;

/// <summary>What one canvas draws, in draw order; rebuilt by each layout pass.</summary>
public sealed class CanvasBatch
{
    internal readonly List<Graphic> graphics = new();

    public Canvas Canvas { get; internal set; } = null!;
    /// <summary>The camera that draws it, or null for straight onto the screen.</summary>
    public Camera? Camera { get; internal set; }
    public int SortingOrder { get; internal set; }
    public IReadOnlyList<Graphic> Graphics => graphics;
}
