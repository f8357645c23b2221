using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>How the game writes and reads calendar times, and epoch clocks.</summary>
public static class TimeUtils
{
    public const string DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";
    const long EPOCH_TICKS = 621355968000000000;

    /// <summary>Every date text uses this culture, whatever the device's locale.</summary>
    public static readonly CultureInfo cultureInfo = new("en-US");

    public static string GetDateTimeStr() => GetDateTimeStr(WallClock.Now);

    public static string GetDateTimeStr(DateTime t) => t.ToString(DATE_FORMAT, cultureInfo);

    public static DateTime GetDateTime(string text) => DateTime.Parse(text, cultureInfo);

    /// <summary>Whether <see cref="GetDateTime"/> reads the text.</summary>
    public static bool IsDateTime(string text) => DateTime.TryParse(text, cultureInfo, DateTimeStyles.None, out _);

    public static long GetNowSec() => (WallClock.UtcNow.Ticks - EPOCH_TICKS) / 10_000_000;

    public static long GetNowMilliSec() => (WallClock.UtcNow.Ticks - EPOCH_TICKS) / 10_000;

    public static TimeSpan GetTimeSub(DateTime t1, DateTime t2) => (t1 - t2).Duration();
}
