namespace SeafoodPlant;

/// <summary>One stored mark of the red-point tree.</summary>
public sealed class RedPoint
{
    public string path = null!;
    public eRedPointType redPointType;

    public RedPoint() { }

    public RedPoint(string path, eRedPointType redPointType)
    {
        this.path = path;
        this.redPointType = redPointType;
    }
}
