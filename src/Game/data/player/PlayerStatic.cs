using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Player-history operations for code that does not go through the hub. Once the hub holds the
/// record they work on that very copy, so neither writer's save undoes the other's change; before
/// that each call loads the stored record afresh.
/// </summary>
public static class PlayerStatic
{
    public static void RecordWatchRewardAD() => Record().RecordWatchRewardAD();
    public static int GetTodayWatchRewardADTime() => Record().GetTodayWatchRewardADTime();
    public static DateTime GetInstallGameDate() => Record().GetInstallGameDate();
    public static DateTime GetLastWatchADTime() => Record().GetLastWatchADTime();
    public static int GetInstallDays() => Record().GetInstallDays();
    public static int GetOfflineMins() => Record().GetOfflineMins();
    public static TimeSpan GetLastLeaveGameTime() => Record().GetLastLeaveGameTime();
    public static int GetSignupDays() => Record().GetSignupDays();
    public static bool CanSignup() => Record().CanSignup();
    public static void RecordLastLeaveGame() => Record().RecordLastLeaveGame();

    public static bool Signup()
    {
        var record = Record();
        if (!record.Signup()) return false;
        record.Save();
        return true;
    }

    public static void SetHasRateUs(bool flag)
    {
        var record = Record();
        record.info.hasRateUs = flag;
        record.Save();
    }

    public static bool HasRateUs() => Record().info.hasRateUs;

    public static DateTime GetNextRateUsTime() => TimeUtils.GetDateTime(Record().info.nextRateUsDate);

    public static void AddRateTimeAfterHour(float h)
    {
        var record = Record();
        record.info.nextRateUsDate = TimeUtils.GetDateTimeStr(WallClock.Now.AddHours(h));
        record.Save();
    }

    static PlayerRecordModel Record() =>
        DataStatic.playerRecordInfo != null
            ? DataStatic.playerRecord
            : PlayerRecordModel.GetPlayerRecord(Mgr.saveMgr.Load<PlayerRecordInfo>());
}
