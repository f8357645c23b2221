using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The player-history record: leave and install dates, daily sign-in, watched adverts, rate-us prompt.</summary>
public sealed class PlayerRecordModel
{
    public const int RATE_US_GAP_HOURS = 7;
    public const int RATE_US_MAX_SHOWS = 2;

    public PlayerRecordInfo info = null!;

    public static PlayerRecordModel GetPlayerRecord(PlayerRecordInfo info) => new() { info = info };

    public void Init(PlayerRecordInfo record) => info = record;

    public void Save() => Mgr.saveMgr.Save(info);

    public int GetGameTime() => info.GameTime;

    public void SetGameTime(int gameTime)
    {
        info.GameTime = gameTime;
        Save();
    }

    public void RecordLastLeaveGame()
    {
        info.lastLeaveGameDate = TimeUtils.GetDateTimeStr();
        Save();
    }

    /// <summary>Whole minutes since the player left; 0 when the clock now reads earlier than the leave date.</summary>
    public int GetOfflineMins()
    {
        var away = WallClock.Now - TimeUtils.GetDateTime(info.lastLeaveGameDate);
        return away < TimeSpan.Zero ? 0 : (int)away.TotalMinutes;
    }

    public TimeSpan GetLastLeaveGameTime() => TimeSpan.FromTicks(TimeUtils.GetDateTime(info.lastLeaveGameDate).Ticks);

    public DateTime GetInstallGameDate() => TimeUtils.GetDateTime(info.installGameDate);

    public int GetInstallDays() => (WallClock.Now - GetInstallGameDate()).Days;

    /// <summary>
    /// True once per calendar day: a sign-in yesterday at 23:59 allows one at 00:01. A sign-in
    /// dated after today (the clock was turned back) allows none until that day has passed.
    /// </summary>
    public bool CanSignup()
    {
        if (string.IsNullOrEmpty(info.lastSignupDate)) return true;
        return TimeUtils.GetDateTime(info.lastSignupDate).Date < WallClock.Now.Date;
    }

    public bool Signup()
    {
        if (!CanSignup()) return false;
        info.lastSignupDate = TimeUtils.GetDateTimeStr();
        info.signupDays++;
        return true;
    }

    public int GetSignupDays() => info.signupDays;

    /// <summary>Counts a watched video in all and for today; the first one of a calendar day starts today's count at 1.</summary>
    public void RecordWatchRewardAD()
    {
        var now = WallClock.Now;
        info.rewardVideoWatchedNum++;
        info.watchVideoNumToday = WatchedOn(now) ? info.watchVideoNumToday + 1 : 1;
        info.lastWatchADTime = TimeUtils.GetDateTimeStr(now);
        Save();
    }

    public int GetWatchRewardADTime() => info.rewardVideoWatchedNum;

    public int GetTodayWatchRewardADTime() => WatchedOn(WallClock.Now) ? info.watchVideoNumToday : 0;

    public DateTime GetLastWatchADTime() => TimeUtils.GetDateTime(info.lastWatchADTime);

    public bool CanRatingPopup()
    {
        if (info.hasRateUsOrRefuseThrice) return false;
        if (info.RateUsShowTime == 0) return true;
        // Whole hours with the days counted: a prompt a day and an hour ago is 25 hours old, not 1.
        var since = WallClock.Now - TimeUtils.GetDateTime(info.lastRatingPopupDateStr);
        return (long)since.TotalHours > RATE_US_GAP_HOURS;
    }

    public void AddRatingPopupTimes()
    {
        info.RateUsShowTime++;
        info.lastRatingPopupDateStr = TimeUtils.GetDateTimeStr();
        if (info.RateUsShowTime > RATE_US_MAX_SHOWS) info.hasRateUsOrRefuseThrice = true;
        Save();
    }

    public void RatingPopupSuccess()
    {
        info.hasRateUsOrRefuseThrice = true;
        Save();
    }

    bool WatchedOn(DateTime day) => GetLastWatchADTime().Date == day.Date;
}
