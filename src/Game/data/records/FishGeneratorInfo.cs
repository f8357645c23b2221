namespace SeafoodPlant;

/// <summary>What one wharf's fish generator puts on the belt, and how often.</summary>
public sealed class FishGeneratorInfo : BaseSaveInfo
{
    public List<SeafoodType> seafoodTypes = null!;
    public float generateGapTime;

    public override void InitDefault()
    {
        seafoodTypes = new List<SeafoodType>();
        generateGapTime = 3;
    }
}
