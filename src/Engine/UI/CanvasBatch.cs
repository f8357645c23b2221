namespace SeafoodPlant.Engine;

/// <summary>What one canvas draws, in draw order; rebuilt by each layout pass.</summary>
public sealed class CanvasBatch
{
    internal readonly List<Graphic> graphics = new();
    internal readonly List<UiRect?> clips = new();

    public Canvas Canvas { get; internal set; } = null!;
    /// <summary>The root canvas it is drawn under, whose camera it takes.</summary>
    internal Canvas Root = null!;
    /// <summary>The camera that draws it, or null for straight onto the screen.</summary>
    public Camera? Camera { get; internal set; }
    public int Order { get; internal set; }
    public IReadOnlyList<Graphic> Graphics => graphics;
    /// <summary>For each graphic, the rectangle it is clipped to (see ClipRect), or null.</summary>
    public IReadOnlyList<UiRect?> Clips => clips;
}
