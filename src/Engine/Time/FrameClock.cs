/*
 * Adds each frame's real seconds to two totals, one of them scaled, and counts frames, which scene
 * loads and the preference store compare to tell one frame from the next.
 */
namespace SeafoodPlant.Engine;

/// <summary>A world's scaled and unscaled time, moved on by its frame loop.</summary>
internal sealed class FrameClock
{
    float scale = 1f;

    public float Delta;
    public float UnscaledDelta;
    /// <summary>
    /// Double, so that short frames still add up precisely in a long run.
    /// </summary>
    public double ElapsedPrecise;
    public double UnscaledElapsedPrecise;
    public float PhysicsElapsed;
    public bool InPhysicsStep;
    public int FrameCount;

    public float Scale
    {
        get => scale;
        // A negative scale becomes 0: scaled time can stop but not run back.
        set => scale = value < 0 ? 0 : value;
    }

    public void BeginFrame(float realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        FrameCount++;
        UnscaledDelta = realSeconds;
        Delta = realSeconds * scale;
        UnscaledElapsedPrecise += realSeconds;
        ElapsedPrecise += Delta;
    }
}
