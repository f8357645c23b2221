/*
 * Checks how AnalyticsManager passes events to its list of backends. Recorder stands in for a
 * backend and writes each call as a short text, so a test can compare whole sequences. Backends
 * are added to analyticses directly, mostly before Init, which reads the signup days used to tag
 * plain events. The clock is fixed at Noon and the player history is written through StoreHistory,
 * so results tied to dates do not depend on the day of the run.
 */
using SeafoodPlant.Engine;
using SeafoodPlant.Tests.Game.Data;
using Xunit;
using static System.FormattableString;

namespace SeafoodPlant.Tests.Game.Services;

public class AnalyticsTests : SaveTest
{
    static readonly DateTime Noon = new(2025, 7, 1, 12, 0, 0, DateTimeKind.Local);

    readonly AnalyticsManager analytics = new();

    /// <summary>Writes down every call that reaches the backend's own SDK mapping.</summary>
    class Recorder : BaseAnalytics
    {
        /// <summary>
        /// Tests set this to false to play a backend whose SDK is still starting.
        /// </summary>
        public bool inited = true;
        public readonly List<string> calls = new();

        public override void Event(string s1) => calls.Add(s1);
        public override void Event(string s1, string s2) => calls.Add(s1 + "|" + s2);
        /// <summary>
        /// Formats with the invariant culture, so a decimal separator cannot vary with the
        /// machine's locale.
        /// </summary>
        public override void Event(string s1, Dictionary<string, object> s2) => calls.Add(s1 + "|" + string.Join(",", s2.Select(p => Invariant($"{p.Key}={p.Value}"))));
        public override void LevelStart(int level, int attemptNum) => calls.Add($"start {level}/{attemptNum}");
        public override void LevelComplete(int level, int attemptNum) => calls.Add($"complete {level}/{attemptNum}");
        public override void LevelRestart(int level, int attemptNum) => calls.Add($"restart {level}/{attemptNum}");
        public override void LevelFail(int level, int attemptNum) => calls.Add($"fail {level}/{attemptNum}");
        public override bool IsInited() => inited;
    }

    /// <summary>
    /// Adds no member to Recorder, so only its type name sets it apart when the manager treats it
    /// differently; renaming it can change that treatment.
    /// </summary>
    sealed class TestFirebaseHandler : Recorder;

    public AnalyticsTests() => WallClock.Set(Noon);

    /// <summary>
    /// Loads, changes and saves the whole record, so fields a test does not mention keep their
    /// values. It must run before the manager call that reads them.
    /// </summary>
    void StoreHistory(Action<PlayerRecordInfo> change)
    {
        var history = Saves.Load<PlayerRecordInfo>();
        change(history);
        Saves.Save(history);
    }

    /// <summary>
    /// The order matters: the expected list in the backend test follows it line by line.
    /// </summary>
    void SendEverything()
    {
        analytics.Event("plain");
        analytics.Event("params", new Dictionary<string, object> { ["coin"] = 5 });
        analytics.Event("a", "b", false);
        analytics.LevelStart(1, 1);
        analytics.LevelComplete(1, 2);
        analytics.LevelRestart(2, 1);
        analytics.LevelFail(2, 3);
        analytics.TutorialStart();
        analytics.TutorialFinish();
        analytics.Purchased(0.99f, 7);
        analytics.AchievedLevel(3);
        analytics.Rate(5);
        analytics.ShowRate();
        // Adds nothing to the expected calls, because a fresh record has no watched ads and so
        // reaches no milestone.
        analytics.AddWatchTime();
    }

    [Fact]
    public void Is_ready_at_once_and_holds_no_install_referrer_until_told()
    {
        analytics.Init();
        Assert.True(analytics.IsInited());
        Assert.True(analytics.CanSkip());
        Assert.Equal(eInstallRef.None, analytics.GetInstallRef());
        Assert.Equal("", analytics.GetCampaign());

        analytics.SetInstallRef(eInstallRef.AD, "summer");

        Assert.Equal(eInstallRef.AD, analytics.GetInstallRef());
        Assert.Equal("summer", analytics.GetCampaign());
    }

    [Fact]
    public void Without_backends_every_call_is_harmless()
    {
        analytics.Init();
        SendEverything();
        analytics.Event("a", "b", true);
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_backend_not_yet_inited_hears_only_milestones()
    {
        var ready = new Recorder();
        var starting = new Recorder { inited = false };
        analytics.analyticses.Add(ready);
        analytics.analyticses.Add(starting);
        analytics.Init();

        SendEverything();

        // These arrive as Event calls, since Recorder does not override the methods behind them.
        // The purchase text puts the number before the price: (0.99, 7) becomes 7_0.99.
        string[] milestones = ["TutorialBegin", "TutorialFinish", "Purchased|7_0.99", "Level|3", "Rate|5", "ShowRate"];
        // Only the event sent with a bare name gains the Day_ tag; events with parameters or a
        // second string pass unchanged.
        Assert.Equal(["plain|Day_0", "params|coin=5", "a|b", "start 1/1", "complete 1/2", "restart 2/1", "fail 2/3", .. milestones], ready.calls);
        Assert.Equal(milestones, starting.calls);
    }

    [Fact]
    public void Plain_events_carry_the_signup_days_read_at_start()
    {
        var backend = new Recorder();
        analytics.analyticses.Add(backend);
        analytics.Init();
        analytics.Event("ADEvt");

        StoreHistory(h => h.signupDays = 3);
        var later = new AnalyticsManager();
        later.analyticses.Add(backend);
        later.Init();
        later.Event("ADEvt");
        // Changed after Init, so the running manager must keep the 3 it read at start; the third
        // entry is therefore Day_3 again.
        StoreHistory(h => h.signupDays = 4);
        later.Event("ADEvt");

        Assert.Equal(["ADEvt|Day_0", "ADEvt|Day_3", "ADEvt|Day_3"], backend.calls);
    }

    /// <summary>
    /// With the flag set, a firebase backend gets the two strings joined by an underscore behind a
    /// zz prefix, while the others still get the pair. Without it, every ready backend gets the
    /// pair.
    /// </summary>
    [Theory]
    [InlineData(true, "zza_b", "a|b")]
    [InlineData(false, "a|b", "a|b")]
    public void The_firebase_backend_takes_the_pair_as_one_name(bool isYB, string toFirebase, string toOthers)
    {
        var firebase = new TestFirebaseHandler();
        var other = new Recorder();
        var starting = new TestFirebaseHandler { inited = false };
        analytics.analyticses.AddRange([firebase, other, starting]);

        // Init has not been called here; pairs are forwarded without it, and the backend that is
        // not ready is still skipped.
        analytics.Event("a", "b", isYB);

        Assert.Equal([toFirebase], firebase.calls);
        Assert.Equal([toOthers], other.calls);
        Assert.Empty(starting.calls);
    }

    /// <summary>
    /// Size is the diagonal in pixels divided by dpi. 390 by 520 has a diagonal of 650, exactly 6.5
    /// at 100 dpi, and passes; 389 by 520 gives about 6.49 and fails. A dpi of 0 must count as no
    /// tablet, although dividing by it would give infinity.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 480f, false)]
    [InlineData(390, 520, 100f, true)]
    [InlineData(389, 520, 100f, false)]
    [InlineData(1536, 2048, 264f, true)]
    [InlineData(1536, 2048, 0f, false)]
    public void A_screen_of_six_and_a_half_inches_or_more_is_a_tablet(int width, int height, float dpi, bool pad)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        Platform.Dpi = dpi;

        Assert.Equal(pad, analytics.IsPad());
    }

    [Fact]
    public void Start_logs_the_size_of_a_tablet_screen_only()
    {
        Platform.ScreenWidth = 1080;
        Platform.ScreenHeight = 1920;
        Platform.Dpi = 480f;
        analytics.Init();
        Assert.DoesNotContain(Log.Entries, e => e.Text.StartsWith("Is Pad!"));

        Platform.ScreenWidth = 1536;
        Platform.ScreenHeight = 2048;
        Platform.Dpi = 264f;
        new AnalyticsManager().Init();
        // The diagonal of 1536 by 2048 is 2560 pixels, and 2560 / 264 gives the 9.69697 in the
        // text.
        Assert.Contains(Log.Entries, e => e.Text == "Is Pad!264 size:9.69697");
    }

    /// <summary>
    /// Minutes are cut to whole hours: 359 is hour 5 and counts, 360 is hour 6 and does not. Counts
    /// must match exactly, so 4 and 6 fire nothing. The 74 hour row would pass wrongly if only the
    /// hour part, 2, were compared.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "Watch5ADToday")]
    [InlineData(5, 359, "Watch5ADToday")]
    [InlineData(5, 360, null)]
    [InlineData(10, 300, "Watch10ADToday")]
    [InlineData(15, 359, "Watch15ADToday")]
    [InlineData(15, 360, null)]
    [InlineData(4, 0, null)]
    [InlineData(6, 0, null)]
    // Whole hours since install, days included: three days and two hours is hour 74.
    [InlineData(5, (3 * 24 + 2) * 60, null)]
    [InlineData(10, 24 * 60, null)]
    // An install date ahead of the clock counts by its distance.
    [InlineData(5, -120, "Watch5ADToday")]
    public void Watch_milestones_fire_only_in_the_first_six_hours_after_install(int watchedToday, int minutesSinceInstall, string? expected)
    {
        StoreHistory(h =>
        {
            // Subtracting a negative number puts the install ahead of the clock: -120 gives 14:00,
            // two hours away from noon.
            h.installGameDate = TimeUtils.GetDateTimeStr(Noon.AddMinutes(-minutesSinceInstall));
            // Dates the last watched ad to today, so that the stored count belongs to the current
            // day.
            h.lastWatchADTime = TimeUtils.GetDateTimeStr(Noon);
            h.watchVideoNumToday = watchedToday;
        });
        var backend = new Recorder();
        analytics.analyticses.Add(backend);
        analytics.Init();

        // Compares the stored count as it stands: a record of 5 fires the milestone for five, and
        // 4 does not become 5 here.
        analytics.AddWatchTime();

        // The milestone goes out as a plain event, so it carries the signup tag, Day_0 for this
        // record.
        Assert.Equal(expected == null ? [] : [expected + "|Day_0"], backend.calls);
    }
}
