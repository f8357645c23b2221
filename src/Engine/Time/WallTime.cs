namespace SeafoodPlant.Engine;

/// <summary>
/// A world's "now". By default a manual clock that starts at a fixed instant and moves with the
/// world's unscaled time; the desktop host plugs in the machine's clock, tests set it.
/// </summary>
public sealed class WallTime
{
    static readonly DateTime DefaultStartUtc = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    Func<DateTime>? source;
    DateTime baseUtc = DefaultStartUtc;
    double baseUnscaled;
    readonly FrameClock clock;

    internal WallTime(FrameClock clock) => this.clock = clock;

    public DateTime UtcNow => source != null ? source().ToUniversalTime() : baseUtc.AddSeconds(clock.UnscaledElapsedPrecise - baseUnscaled);

    public void UseSource(Func<DateTime> clock) => source = clock;

    public void Set(DateTime instant)
    {
        source = null;
        baseUtc = instant.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(instant, DateTimeKind.Local).ToUniversalTime() : instant.ToUniversalTime();
        baseUnscaled = clock.UnscaledElapsedPrecise;
    }
}
