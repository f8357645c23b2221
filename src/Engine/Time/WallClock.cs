namespace SeafoodPlant.Engine;

/// <summary>
/// "Now" for the game. By default a manual clock that starts at a fixed instant and moves with the
/// engine's unscaled time; the desktop host plugs in the machine's clock, tests set it.
/// </summary>
public static class WallClock
{
    static readonly DateTime DefaultStartUtc = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    static Func<DateTime>? source;
    static DateTime baseUtc = DefaultStartUtc;
    static double baseUnscaled;

    public static DateTime UtcNow => source != null ? source().ToUniversalTime() : baseUtc.AddSeconds(FrameTime.UnscaledElapsedPrecise - baseUnscaled);
    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Uses a real clock (returning UTC or local time) from now on.</summary>
    public static void UseSource(Func<DateTime> clock) => source = clock;

    /// <summary>Sets the manual clock to the given instant; it moves on with unscaled engine time.</summary>
    public static void Set(DateTime instant)
    {
        source = null;
        baseUtc = instant.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(instant, DateTimeKind.Local).ToUniversalTime() : instant.ToUniversalTime();
        baseUnscaled = FrameTime.UnscaledElapsedPrecise;
    }

    internal static void Reset()
    {
        source = null;
        baseUtc = DefaultStartUtc;
        baseUnscaled = 0;
    }
}
