namespace SeafoodPlant.Engine;

/// <summary>Scaled and unscaled time of the running frame loop.</summary>
public static class FrameTime
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>Scaled length of the current frame; inside a physics step it is the step length.</summary>
    public static float Delta { get; internal set; }
    public static float UnscaledDelta { get; internal set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public static float Elapsed => (float)ElapsedPrecise;
    public static float UnscaledElapsed => (float)UnscaledElapsedPrecise;

    internal static double ElapsedPrecise { get; set; }
    internal static double UnscaledElapsedPrecise { get; set; }

    /// <summary>Scaled time at the start of the current physics step.</summary>
    public static float PhysicsElapsed { get; internal set; }

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>Frames started since the world started; the first frame is 1.</summary>
    public static int FrameCount { get; internal set; }

    static float scale = 1f;

    /// <summary>The global time scale; 0 stops scaled time and physics steps.</summary>
    public static float Scale
    {
        get => scale;
        set => scale = value < 0 ? 0 : value;
    }

    internal static void Reset()
    {
        Delta = UnscaledDelta = 0;
        ElapsedPrecise = UnscaledElapsedPrecise = 0;
        PhysicsElapsed = 0;
        InPhysicsStep = false;
        FrameCount = 0;
        scale = 1f;
    }
}
