/*
 * Drives the boot frame by frame and checks the order, timing and failure of manager start-up.
 * GameEntry.Start begins it; each Host frame then lets Mgr.inst start a manager or ask the current
 * one whether it is ready. When the list is used up, the callbacks run one frame later. Stubs have
 * to be added before GameEntry.Start to stand ahead of the real managers. They write to the same
 * order list as the callbacks, so one comparison shows the whole sequence.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Core;

/// <summary>The boot spine on the real boot scene, with stand-in managers at the head of the registry.</summary>
public class BootTests : WorldTest
{
    /// <summary>
    /// A manager whose readiness the test controls. ReadyWhen, if set, overrules Ready, and Polls
    /// counts the questions so a test can tell when they stop.
    /// </summary>
    sealed class Stub : IMgr
    {
        public readonly string Name;
        /// <summary>
        /// InitFrame stays -1 until Init runs, which marks a manager the boot never reached.
        /// </summary>
        public int InitFrame = -1, Polls;
        public bool Ready = true, Skip;
        public Func<bool>? ReadyWhen;
        readonly List<string> order;

        public Stub(string name, List<string> order)
        {
            Name = name;
            this.order = order;
        }

        public void Init()
        {
            InitFrame = FrameTime.FrameCount;
            order.Add(Name);
        }
        public bool IsInited()
        {
            Polls++;
            return ReadyWhen?.Invoke() ?? Ready;
        }
        public bool CanSkip() => Skip;
        public void Dispose() => order.Add(Name + ".dispose");
    }

    readonly List<string> order = new();
    readonly List<int> doneFrames = new();

    Stub[] Stubs(int n)
    {
        var stubs = Enumerable.Range(0, n).Select(i => new Stub("m" + i, order)).ToArray();
        foreach (var s in stubs) Mgr.inst.Add(s);
        return stubs;
    }

    /// <summary>The registry's managers, in the order it must create them.</summary>
    static readonly string[] RegistryOrder = {
        "WebManager", "LoadManager", "AssetManager", "StaticProtoDataManager", "GameSaveManager", "EffectManager", "CacheManager", "UIManager",
        "GameSceneManager", "LocalizationManager", "ResourcesManager", "GameADManager", "AudioManager", "AnalyticsManager",
    };

    [Fact]
    public void The_real_registry_brings_its_managers_up_one_per_frame_in_order()
    {
        var trace = new List<string>();
        var initFrames = new List<int>();
        GameEntry.Start();
        Mgr.inst.onInitedCb.Add(() => doneFrames.Add(FrameTime.FrameCount));
        LinkedListNode<IMgr>? last = null;
        int exhaustedFrame = -1;
        // The 60 frames are only a limit, so a boot that hangs fails the assertions below instead
        // of looping forever.
        for (int i = 0; i < 60 && !Mgr.inited; i++)
        {
            Host.Step();
            // Looked at once per frame: if two managers came up in one frame, only the later would
            // be traced and the comparison with RegistryOrder would fail.
            if (Mgr.inst.lastInitedNode != last)
            {
                last = Mgr.inst.lastInitedNode;
                trace.Add(last!.Value.GetType().Name);
                initFrames.Add(FrameTime.FrameCount);
            }
            if (Mgr.inst.currentNode == null && exhaustedFrame < 0) exhaustedFrame = FrameTime.FrameCount;
        }
        Assert.Equal(RegistryOrder, Mgr.inst.mgrList.Select(m => m.GetType().Name));
        Assert.Equal(RegistryOrder, trace);
        Assert.Equal(RegistryOrder.Select(name => Mgr.INIT_TEXT + name), Log.Entries.Select(e => e.Text).Where(t => t.StartsWith(Mgr.INIT_TEXT, StringComparison.Ordinal)));
        Assert.Same(Mgr.webMgr, Mgr.inst.mgrList.First!.Value);
        Assert.Equal(1, initFrames[0]);
        Assert.True(initFrames.Zip(initFrames.Skip(1)).All(p => p.Second > p.First), "one Init per frame at most");
        // Also proves the callback ran exactly once.
        Assert.Equal(new[] { exhaustedFrame + 1 }, doneFrames);
        Assert.True(Host.RunUntil(() => Log.Contains(LogLevel.Info, "Finished!"), 3f));
    }

    [Fact]
    public void Stand_in_managers_ahead_of_the_registry_each_take_one_frame()
    {
        var stubs = Stubs(14);
        GameEntry.Start();
        Host.RunFrames(40);
        Assert.Equal(stubs.Select(s => s.Name), order.Take(14));
        // The first stub starts in frame 1 and the fourteenth in frame 14, so a ready manager
        // costs no extra frame.
        Assert.Equal(Enumerable.Range(1, 14), stubs.Select(s => s.InitFrame));
        Assert.True(Mgr.inited);
    }

    [Fact]
    public void A_skippable_manager_passes_in_its_own_frame()
    {
        var stubs = Stubs(3);
        stubs[1].Ready = false;
        // Never ready but skippable: the third stub still starts in frame 3, with no wait for the
        // time-out.
        stubs[1].Skip = true;
        GameEntry.Start();
        Host.RunFrames(40);
        Assert.Equal(new[] { 1, 2, 3 }, stubs.Select(s => s.InitFrame));
        Assert.True(Mgr.inited);
    }

    [Fact]
    public void A_manager_that_never_gets_ready_stops_the_boot_at_exactly_five_seconds()
    {
        var stubs = Stubs(2);
        stubs[0].Ready = false;
        Host.FrameSeconds = 0.125f; // exact in binary, so 40 frames are exactly 5 s
        GameEntry.Start();
        Host.RunFrames(100);
        // The run asked for 100 frames but ended at 40, since 40 x 0.125 s is the full five
        // seconds.
        Assert.Equal(40, FrameTime.FrameCount);
        Assert.Equal("Stub Init cost too much time!(5s)", World.FatalError!.Message);
        Assert.Equal(new[] { "Stub Init cost too much time!(5s)" }, Errors());
        Assert.Equal(-1, stubs[1].InitFrame);
        Assert.False(Mgr.inited);
        Assert.DoesNotContain(Log.Entries, e => e.Text == "Finished!");

        // The step goes with the error: frames run past the stop no longer ask the manager.
        int polls = stubs[0].Polls;
        // Host.RunFrames stopped early at the fatal error, so the world is driven directly to get
        // frames past it.
        for (int i = 0; i < 10; i++) World.RunFrame(Host.FrameSeconds);
        Assert.Equal(polls, stubs[0].Polls);
        Assert.Equal(new[] { "m0" }, order);
        Assert.Single(Errors());
    }

    [Fact]
    public void A_manager_that_gets_ready_in_the_frame_that_would_reach_five_seconds_passes()
    {
        var stubs = Stubs(1);
        // Frame 40 is the one that times out in the test above, so this passes only if readiness
        // is considered before the time limit.
        stubs[0].ReadyWhen = () => FrameTime.FrameCount >= 40;
        Host.FrameSeconds = 0.125f;
        GameEntry.Start();
        Host.RunFrames(100);
        Assert.Null(World.FatalError?.Message);
        Assert.True(Mgr.inited);
    }

    [Fact]
    public void Callbacks_run_in_the_order_added_and_a_second_init_after_the_boot_does_nothing()
    {
        Stubs(1);
        Mgr.inst.onInitedCb.Add(() => order.Add("first"));
        GameEntry.Start();
        // Added after the start but before the boot is done, so it still gets its turn.
        Mgr.inst.onInitedCb.Add(() => order.Add("second"));
        Host.RunFrames(40);
        Assert.Equal(new[] { "m0", "first", "second" }, order);
        Mgr.inst.Init(() => order.Add("late"));
        Host.RunFrames(40);
        Assert.DoesNotContain("late", order);
    }

    [Fact]
    public void Dispose_withdraws_the_step_and_disposes_managers_in_order()
    {
        var stubs = Stubs(2);
        stubs[0].Ready = false;
        GameEntry.Start();
        // Enough frames for the first stub to be started and asked, while it holds the second
        // back.
        Host.RunFrames(3);
        int polls = stubs[0].Polls;
        Assert.True(polls > 0);
        Mgr.inst.Dispose();
        // Past the time-out, which would stop the boot had the step stayed.
        Host.RunSeconds(Mgr.MAX_TIMEOUT + 1f);
        Assert.Equal(polls, stubs[0].Polls);
        // The second stub is disposed although its Init never ran, so a manager's Dispose must
        // cope with that.
        Assert.Equal(new[] { "m0", "m0.dispose", "m1.dispose" }, order);
        Assert.Null(World.FatalError);
        Assert.Empty(Errors());
    }
}
