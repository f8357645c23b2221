/*
 * Checks which world the statics such as World.Current, Log and Platform reach. Two hosts, each
 * with a world of its own, are made for every test, and neither world is entered until a test
 * calls Enter or a host runs a frame. A node belongs to the world entered when it is made, which
 * is how the tests place a component in one host and then step that host from inside or outside
 * the other's scope.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

/// <summary>Which world the calling code, a frame and pool work reach.</summary>
public sealed class WorldScopeTests : IDisposable
{
    readonly HeadlessHost mine = new(), theirs = new();

    public void Dispose()
    {
        mine.Dispose();
        theirs.Dispose();
    }

    // Writes down the world its frame code reaches through the statics.
    sealed class Witness : Component
    {
        public World? Seen;
        protected override void OnUpdate() => Seen = World.Current;
    }

    /// <summary>
    /// World.Current throws when no world is entered; this turns that into null so a test can
    /// assert it.
    /// </summary>
    static World? CurrentOrNull()
    {
        try { return World.Current; }
        catch (InvalidOperationException) { return null; }
    }

    [Fact]
    public void Making_a_world_does_not_enter_it_and_a_scope_puts_back_the_world_before()
    {
        Assert.Null(CurrentOrNull());
        using (mine.World.Enter())
        {
            using (var made = new World()) Assert.Same(mine.World, World.Current);
            using (theirs.World.Enter()) Assert.Same(theirs.World, World.Current);
            Assert.Same(mine.World, World.Current);
        }
        Assert.Null(CurrentOrNull());
    }

    [Fact]
    public void A_host_runs_its_own_world_and_leaves_the_callers_alone()
    {
        Witness witness;
        using (theirs.World.Enter()) witness = new Node("w").AddComponent<Witness>();
        using var entered = mine.World.Enter();

        // The step is called from inside the other world, so the host has to switch for the frame
        // and switch back.
        theirs.Step();
        Assert.Same(theirs.World, witness.Seen);
        Assert.Same(mine.World, World.Current);

        World? inCondition = null;
        // The condition runs in the caller's world, not the host's. It holds at the first check,
        // so no frame is run.
        theirs.RunUntil(() => (inCondition = World.Current) != null, 1f);
        Assert.Same(mine.World, inCondition);
        theirs.RunFrames(2);
        Assert.Same(mine.World, World.Current);
        Assert.Equal(0, FrameTime.FrameCount);
        // One frame from Step, none from RunUntil and two from RunFrames; the caller's own count
        // stays at 0.
        Assert.Equal(3, theirs.World.Time.FrameCount);
    }

    sealed class Intruder : Component
    {
        public World? Other;
        public Exception? Refused;
        protected override void OnUpdate()
        {
            // The exception is kept in a field so that the test can assert it after the step.
            // Outside a frame, entering a second world inside a first is allowed.
            try { using (Other!.Enter()) { } }
            catch (InvalidOperationException e) { Refused = e; }
        }
    }

    [Fact]
    public void A_frame_cannot_enter_another_world()
    {
        Intruder intruder;
        using (mine.World.Enter()) intruder = new Node("i").AddComponent<Intruder>();
        intruder.Other = theirs.World;
        mine.Step();
        Assert.NotNull(intruder.Refused);
    }

    [Fact]
    public async Task Background_work_carries_no_world()
    {
        using var entered = mine.World.Enter();
        // Task.Run passes the caller's execution context on to the pool, and the entered world
        // goes with it; Background.Run must not let it through.
        Assert.Null(await Background.Run(() => Task.FromResult(CurrentOrNull())));
        // The pool would carry it otherwise.
        Assert.Same(mine.World, await Task.Run(CurrentOrNull));
        Assert.Same(mine.World, World.Current);
    }

    [Fact]
    public void A_hosts_settings_go_to_the_world_they_were_given_to()
    {
        var printed = new List<string>();
        var opened = new List<string>();
        // Both handlers are set through the world itself while no world is entered, so they must
        // not depend on the current one.
        mine.World.Log.Written += e => printed.Add(e.Text);
        mine.World.Platform.UrlOpener = url => { opened.Add(url); return Task.FromResult<string?>(null); };

        using (theirs.World.Enter())
        {
            Log.Info("theirs");
            Platform.OpenURL("https://example.org/theirs");
        }
        using (mine.World.Enter())
        {
            Log.Info("mine");
            Platform.OpenURL("https://example.org/mine");
        }
        // The list also shows that an opener returning null leaves no log line in this world.
        Assert.Equal(["mine"], printed);
        Assert.Equal(["https://example.org/mine"], opened);
        // This world was given no opener, so the attempt ends as a warning in its own log.
        Assert.True(theirs.World.Log.Contains(LogLevel.Warning, "Could not open https://example.org/theirs"));
    }
}
