/*
 * Checks date texts, epoch clocks and the game's own time scaling. The date tests set WallClock
 * and the rest advance the host by frames, so no test waits for real time. TimeScaleStatic keeps
 * separate application, game and enemy clocks, and pausing or tweening acts on FrameTime.Scale,
 * which the tests read back.
 */
using System.Globalization;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Util;

public class TimeUtilsTests : WorldTest
{
    [Fact]
    public void Date_text_is_en_US_whatever_the_current_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The default calendar of ar-SA is not Gregorian, so formatting with the current
            // culture would print another year.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            var t = new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Local);
            Assert.Equal("2024-03-05 14:07:09", TimeUtils.GetDateTimeStr(t));
            Assert.Equal(t, TimeUtils.GetDateTime("2024-03-05 14:07:09"));
            WallClock.Set(t);
            Assert.Equal("2024-03-05 14:07:09", TimeUtils.GetDateTimeStr());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Epoch_clocks_count_whole_units_since_1970_utc()
    {
        // One and a half seconds after the epoch gives 1 whole second, cut and not rounded to 2,
        // and 1500 milliseconds.
        WallClock.Set(new DateTime(1970, 1, 1, 0, 0, 1, 500, DateTimeKind.Utc));
        Assert.Equal(1, TimeUtils.GetNowSec());
        Assert.Equal(1500, TimeUtils.GetNowMilliSec());
        var a = new DateTime(2024, 1, 1);
        Assert.Equal(TimeSpan.FromHours(3), TimeUtils.GetTimeSub(a, a.AddHours(3)));
    }

    [Fact]
    public void The_three_clocks_advance_and_the_game_step_is_capped()
    {
        var ts = TimeScaleStatic.inst;
        Host.Step(); // the clocks start with the component
        float app = ts.GetAppTime();
        Host.Step(0.1f);
        Assert.Equal(app + 0.1f, ts.GetAppTime(), 5);
        Assert.Equal(0.1f, ts.GetAppTimeDeltaTime(), 5);
        // A frame of 0.1 s counts in full for the application but only as 0.03 s for the game and
        // its enemies, so one slow frame cannot make them jump.
        Assert.Equal(0.03f, ts.GetGameTimeDeltaTime());
        Assert.Equal(0.03f, ts.GetEnemyTimeDeltaTime());
    }

    [Fact]
    public void Pausing_stops_the_game_clock_but_not_the_application_clock()
    {
        var ts = TimeScaleStatic.inst;
        Host.Step();
        TimeScaleStatic.PauseGame();
        Assert.True(TimeScaleStatic.IsGamePause());
        Assert.Equal(0f, FrameTime.Scale);
        float game = ts.GetGameTime(), app = ts.GetAppTime();
        Host.RunFrames(60);
        Assert.Equal(game, ts.GetGameTime());
        // Sixty default frames make one second.
        Assert.Equal(app + 1f, ts.GetAppTime(), 3);
        TimeScaleStatic.ResumeGame();
        Assert.False(TimeScaleStatic.IsGamePause());
        Assert.Equal(1f, FrameTime.Scale);
        Assert.Equal(0f, ts.lastGameTimeScale);
    }

    [Fact]
    public void A_time_scale_tween_steps_once_per_frame_and_lands_on_its_target()
    {
        var seen = new List<float>();
        int done = 0;
        // The second argument is the change per frame, not a duration: the scale goes 1, 0.8, 0.6,
        // and the third step stops at 0.5 instead of passing it to 0.4.
        TimeScaleTweenCom.ChangeTimeScale(0.5f, 0.2f, () => done++);
        Assert.True(TimeScaleTweenCom.IsTimeScaleing());
        for (int i = 0; i < 3; i++)
        {
            Host.Step();
            seen.Add(FrameTime.Scale);
        }
        // Rounded because repeated float subtraction leaves small errors.
        Assert.Equal(new[] { 0.8f, 0.6f, 0.5f }, seen.Select(v => MathF.Round(v, 4)));
        Assert.Equal(1, done);
        Assert.Equal(0.5f, TimeScaleStatic.inst.GetEnemyTimeScale());
        Assert.False(TimeScaleTweenCom.IsTimeScaleing());
        // One more frame shows that the finished tween no longer moves the scale.
        Host.Step();
        Assert.Equal(0.5f, FrameTime.Scale);
    }
}
