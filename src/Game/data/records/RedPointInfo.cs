namespace SeafoodPlant;

/// <summary>Every red-point mark ever triggered, in order; the last entry of a path is its state.</summary>
public sealed class RedPointInfo : BaseSaveInfo
{
    public List<RedPoint> redpoints = new();

    public override void InitDefault() => redpoints = new List<RedPoint>();
}
