namespace SeafoodPlant;

/// <summary>One timed boost of the player; its end time is in whole seconds since 1970 UTC.</summary>
public sealed class BuffInfo
{
    public int EndTime { get; set; }

    // Set by GetNewBuff and by the JSON reader only.
    public EBuffType BuffType { get; private set; }

    public static BuffInfo GetNewBuff(EBuffType type, int time) =>
        new() { BuffType = type, EndTime = (int)(TimeUtils.GetNowSec() + time) };

    public bool IsOutOfTime() => EndTime < TimeUtils.GetNowSec();
}
