namespace SeafoodPlant.Engine;

/// <summary>"Now" for the game, from the current world's wall clock.</summary>
public static class WallClock
{
    public static DateTime UtcNow => World.Current.Wall.UtcNow;
    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Uses a real clock (returning UTC or local time) from now on.</summary>
    public static void UseSource(Func<DateTime> clock) => World.Current.Wall.UseSource(clock);

    /// <summary>Sets the manual clock to the given instant; it moves on with unscaled engine time.</summary>
    public static void Set(DateTime instant) => World.Current.Wall.Set(instant);
}
