namespace SeafoodPlant.Engine;

/// <summary>
/// Runs a world's frames on a manual clock, without a window. Every game test drives the game
/// through it; the desktop program uses it for --headless runs. A host made without a world
/// makes its own. A host runs its world's frames and leaves the calling code's world alone: code
/// between frames reaches a host's world through world.Enter(), so two hosts run side by side.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(float frameSeconds = 1f / 60f, Func<string, IKeyValueStore>? openStore = null)
        : this(new World(openStore), frameSeconds) { }

    public HeadlessHost(World world, float frameSeconds = 1f / 60f)
    {
        World = world;
        FrameSeconds = frameSeconds;
    }

    public World World { get; }

    public float FrameSeconds { get; set; }

    /// <summary>False once a fatal error or a quit request has stopped the game.</summary>
    public bool Running => World.FatalError == null && !World.Platform.QuitRequested;

    /// <summary>One frame; returns false if the game has stopped.</summary>
    public bool Step(float? seconds = null)
    {
        if (!Running) return false;
        World.RunFrame(seconds ?? FrameSeconds);
        return Running;
    }

    /// <summary>Runs up to n frames; returns how many ran.</summary>
    public int RunFrames(int n)
    {
        int ran = 0;
        while (ran < n && Running)
        {
            World.RunFrame(FrameSeconds);
            ran++;
        }
        return ran;
    }

    /// <summary>Runs frames until this many real seconds have passed on the manual clock.</summary>
    public void RunSeconds(float seconds)
    {
        int frames = (int)Math.Round(seconds / FrameSeconds);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>
    /// Runs frames until the condition holds; false if it did not within the given real seconds.
    /// The condition is the caller's code and runs in the caller's world.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int maxFrames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < maxFrames && Running; i++)
        {
            if (condition()) return true;
            World.RunFrame(FrameSeconds);
        }
        return condition();
    }

    public void Dispose() => World.Dispose();
}
