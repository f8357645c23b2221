/*
 * Checks the player's history record: time away, daily sign-in, rewarded videos, the rating prompt
 * and the install date. The constructor pins the clock to Start for each test case, and later
 * moves go through At, so dates are exact. Stored loads the record from the store and Store writes
 * a changed one back, which lets a test compare what a call returns with what was saved. Some
 * tests call PlayerStatic, some wrap a loaded record in a PlayerRecordModel, and some first run
 * Saves.Init and DataStatic.Init so that DataStatic holds the record.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Player;

public class PlayerRecordTests : SaveTest
{
    static readonly DateTime Start = new(2025, 5, 1, 12, 0, 0, DateTimeKind.Local);

    public PlayerRecordTests() => WallClock.Set(Start);

    /// <summary>
    /// SpecifyKind relabels the time as local without shifting the hour, so a time parsed from text
    /// is taken as the wall clock reading it shows.
    /// </summary>
    static void At(DateTime t) => WallClock.Set(DateTime.SpecifyKind(t, DateTimeKind.Local));

    PlayerRecordInfo Stored() => Saves.Load<PlayerRecordInfo>();

    void Store(Action<PlayerRecordInfo> change)
    {
        var record = Stored();
        change(record);
        Saves.Save(record);
    }

    /// <summary>
    /// Part minutes are dropped, not rounded: 59.99 gives 59. Whole days count in full, so three
    /// days give 4320, and a clock set back five minutes gives 0 instead of -5.
    /// </summary>
    [Theory]
    [InlineData(90.5, 90)]
    [InlineData(59.99, 59)]
    [InlineData(3 * 1440.0, 4320)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void Offline_minutes_are_whole_minutes_since_leaving_and_zero_when_the_clock_went_back(double minutesLater, int expected)
    {
        PlayerStatic.RecordLastLeaveGame();
        Assert.Equal(TimeUtils.GetDateTimeStr(Start), Stored().lastLeaveGameDate);
        At(Start.AddMinutes(minutesLater));
        Assert.Equal(expected, PlayerStatic.GetOfflineMins());
        // Asking for the minutes must not move the stored leaving time, which is still Start after
        // the clock has changed.
        Assert.Equal(TimeUtils.GetDateTime("2025-05-01 12:00:00").Ticks, PlayerStatic.GetLastLeaveGameTime().Ticks);
    }

    /// <summary>
    /// The calendar date decides, not 24 hours: two minutes across midnight allow a new sign-in,
    /// while nearly 24 hours within one date do not. An empty text means no sign-in yet. A last
    /// sign-in later than now is refused, and the 2026 row would slip through if only the day of
    /// the year were compared, since 5 January comes before 1 May.
    /// </summary>
    [Theory]
    [InlineData("", "2025-05-01 12:00:00", true)]
    [InlineData("2025-05-01 23:59:00", "2025-05-02 00:01:00", true)]
    [InlineData("2025-05-02 00:01:00", "2025-05-02 23:59:59", false)]
    [InlineData("2024-12-31 23:59:59", "2025-01-01 00:00:30", true)]
    [InlineData("2025-05-02 10:00:00", "2025-05-01 10:00:00", false)]
    [InlineData("2026-01-05 10:00:00", "2025-05-01 10:00:00", false)]
    [InlineData("2025-05-01 18:00:00", "2025-05-01 10:00:00", false)]
    public void Signing_in_is_allowed_once_per_calendar_day(string last, string now, bool expected)
    {
        Store(r => r.lastSignupDate = last);
        At(TimeUtils.GetDateTime(now));
        Assert.Equal(expected, PlayerStatic.CanSignup());
    }

    [Fact]
    public void Signup_counts_days_and_only_the_static_one_saves()
    {
        // The model works on its own loaded copy, so its Signup leaves the stored count at 0. That
        // is also why the static Signup below still succeeds on the same day.
        var model = PlayerRecordModel.GetPlayerRecord(Stored());
        Assert.True(model.Signup());
        Assert.Equal(1, model.GetSignupDays());
        Assert.Equal(0, Stored().signupDays);

        Assert.True(PlayerStatic.Signup());
        Assert.False(PlayerStatic.Signup());
        // This is 00:01 on 2 May, only 12 hours and 1 minute after the last sign-in, but a new
        // date.
        At(Start.AddDays(1).Date.AddMinutes(1));
        Assert.True(PlayerStatic.Signup());
        Assert.Equal(2, PlayerStatic.GetSignupDays());
        Assert.Equal("2025-05-02 00:01:00", Stored().lastSignupDate);
    }

    [Fact]
    public void The_daily_video_count_restarts_on_each_calendar_day()
    {
        PlayerStatic.RecordWatchRewardAD();
        // Noon plus 11:59 is 23:59 on the same date, so the second video still adds to the first.
        At(Start.AddHours(11).AddMinutes(59));
        PlayerStatic.RecordWatchRewardAD();
        Assert.Equal(2, PlayerStatic.GetTodayWatchRewardADTime());

        // Two minutes later the date is 2 May, and the count already reads 0 before a new video is
        // recorded.
        At(Start.AddHours(12).AddMinutes(1));
        Assert.Equal(0, PlayerStatic.GetTodayWatchRewardADTime());
        PlayerStatic.RecordWatchRewardAD();
        Assert.Equal(1, PlayerStatic.GetTodayWatchRewardADTime());
        Assert.Equal(TimeUtils.GetDateTime("2025-05-02 00:01:00"), PlayerStatic.GetLastWatchADTime());

        // Days without videos in between change nothing: the count still starts again at 1.
        At(Start.AddDays(5));
        PlayerStatic.RecordWatchRewardAD();
        PlayerStatic.RecordWatchRewardAD();
        Assert.Equal(2, PlayerStatic.GetTodayWatchRewardADTime());
        // The total does not restart with the day: 2 + 1 + 2 videos make 5.
        Assert.Equal(5, PlayerRecordModel.GetPlayerRecord(Stored()).GetWatchRewardADTime());
    }

    /// <summary>
    /// Hours are cut to whole ones and must exceed 7, so 7.9 hours is too soon and 8.0 is enough.
    /// The rows with 25.0 and 48.5 would fail if the hours part of the time span were used, as that
    /// is 1 and 0 there. With nothing shown yet there is no wait, and a last show in the future is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0, true)]
    [InlineData(1, 7.9, false)]
    [InlineData(1, 8.0, true)]
    [InlineData(1, 25.0, true)]
    [InlineData(2, 48.5, true)]
    [InlineData(1, -9.0, false)]
    public void The_rate_us_prompt_waits_more_than_7_whole_hours_days_included(int shown, double hoursAgo, bool expected)
    {
        Saves.Init();
        DataStatic.Init();
        // The fields are set on the record DataStatic holds, with no save in between, so the check
        // reads just these values.
        var record = DataStatic.playerRecord;
        record.info.RateUsShowTime = shown;
        record.info.lastRatingPopupDateStr = TimeUtils.GetDateTimeStr(Start.AddHours(-hoursAgo));
        Assert.Equal(expected, record.CanRatingPopup());
    }

    [Fact]
    public void The_rate_us_prompt_is_done_with_after_three_shows_or_a_rating()
    {
        var record = PlayerRecordModel.GetPlayerRecord(Stored());
        record.AddRatingPopupTimes();
        record.AddRatingPopupTimes();
        Assert.False(record.info.hasRateUsOrRefuseThrice);
        // One day on, the waiting time is over, so after this only the third show can turn the
        // answer to false.
        At(Start.AddDays(1));
        Assert.True(record.CanRatingPopup());
        record.AddRatingPopupTimes();
        Assert.False(record.CanRatingPopup());
        // The test saves nothing itself: unlike Signup on a model, the rating calls write the
        // record to the store.
        Assert.True(Stored().hasRateUsOrRefuseThrice);
        Assert.Equal("2025-05-02 12:00:00", Stored().lastRatingPopupDateStr);

        // This record has no shows behind it, so it is the rating and not the limit of three that
        // ends the prompt.
        var other = PlayerRecordModel.GetPlayerRecord(new PlayerRecordInfo());
        other.info.InitDefault();
        other.RatingPopupSuccess();
        Assert.False(other.CanRatingPopup());
    }

    [Fact]
    public void Install_date_rate_us_date_and_flag_read_and_write_the_stored_record()
    {
        // Called for its effect: the first load creates and keeps a record dated by the clock.
        // Without it the record would be made after the clock moves, and the install date would be
        // three days late.
        Stored();
        At(Start.AddDays(3).AddHours(23));
        Assert.Equal(Start, PlayerStatic.GetInstallGameDate());
        // Three days and 23 hours count as 3 whole days.
        Assert.Equal(3, PlayerStatic.GetInstallDays());
        // A new record sets the next prompt two hours after its creation.
        Assert.Equal(Start.AddHours(2), PlayerStatic.GetNextRateUsTime());

        PlayerStatic.AddRateTimeAfterHour(1.5f);
        PlayerStatic.SetHasRateUs(true);
        // The 1.5 hours run from the current time, not from the earlier due time: 23 + 1.5 = 24.5
        // hours past day three.
        Assert.Equal(Start.AddDays(3).AddHours(24.5), PlayerStatic.GetNextRateUsTime());
        Assert.True(PlayerStatic.HasRateUs());
        Assert.True(Stored().hasRateUs);
    }

    [Fact]
    public void While_the_hub_holds_the_record_both_writers_share_it_and_no_save_undoes_the_other()
    {
        // The hub must hold the record before the PlayerStatic calls below, or they would have no
        // shared record to change.
        Saves.Init();
        DataStatic.Init();
        At(Start.AddMinutes(30));

        PlayerStatic.RecordWatchRewardAD();
        PlayerStatic.Signup();
        PlayerStatic.SetHasRateUs(true);
        PlayerStatic.AddRateTimeAfterHour(3);
        PlayerStatic.RecordLastLeaveGame();
        DataStatic.playerRecord.SetGameTime(60);
        // Writes the hub's whole record last. Had PlayerStatic changed a separate copy, this save
        // would put the old values back, such as 0 sign-in days.
        DataStatic.SavePlayerRecord();

        var stored = Stored();
        Assert.Equal((1, 1, 1, true, 60), (stored.rewardVideoWatchedNum, stored.watchVideoNumToday, stored.signupDays, stored.hasRateUs, stored.GameTime));
        Assert.Equal("2025-05-01 12:30:00", stored.lastLeaveGameDate);
        Assert.Equal("2025-05-01 15:30:00", stored.nextRateUsDate);
        Assert.Equal(1, DataStatic.playerRecordInfo.signupDays);
    }
}
