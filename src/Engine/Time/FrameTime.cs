namespace SeafoodPlant.Engine;

/// <summary>Scaled and unscaled time of the current world's frame loop.</summary>
public static class FrameTime
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float PhysicsStep = 0.02f;

    static FrameClock Clock => World.Current.Time;

    /// <summary>Scaled length of the current frame; inside a physics step it is the step length.</summary>
    public static float Delta => Clock.Delta;
    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Scaled seconds since the world started.</summary>
    public static float Elapsed => (float)Clock.ElapsedPrecise;
    public static float UnscaledElapsed => (float)Clock.UnscaledElapsedPrecise;

    internal static double ElapsedPrecise => Clock.ElapsedPrecise;
    internal static double UnscaledElapsedPrecise => Clock.UnscaledElapsedPrecise;

    /// <summary>Scaled time at the start of the current physics step.</summary>
    public static float PhysicsElapsed => Clock.PhysicsElapsed;

    public static bool InPhysicsStep => Clock.InPhysicsStep;

    /// <summary>Frames started since the world started; the first frame is 1.</summary>
    public static int FrameCount => Clock.FrameCount;

    /// <summary>The global time scale; 0 stops scaled time and physics steps.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }
}
