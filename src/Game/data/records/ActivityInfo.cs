/*
 * Keeps an activity as plain numbers, with UpdateInfo turning a relative end into a fixed one.
 */
namespace SeafoodPlant;

/// <summary>An entry of the activity list: which boost it gives and until when.</summary>
public sealed class ActivityInfo : BaseSaveInfo
{
    public const long END_FROM_NOW = -1;

    public int Id;
    public int AddBuffType;
    public long EndTime;
    public int MaxTime;

    public override void InitDefault()
    {
        Id = 0;
        AddBuffType = 0;
        EndTime = 0;
        MaxTime = 0;
    }

    public void UpdateInfo(int id, int maxTime, int type, long endTime)
    {
        Id = id;
        MaxTime = maxTime;
        AddBuffType = type;
        // END_FROM_NOW counts maxTime in seconds from now: at second 1000 with maxTime 300 the end
        // is 1300.
        EndTime = endTime == END_FROM_NOW ? TimeUtils.GetNowSec() + maxTime : endTime;
    }

    public EBuffType GetBuffType() => (EBuffType)AddBuffType;
}
