/*
 * Checks that scene objects, listeners, saved records and logs of one game never show up in
 * another that runs beside it. The game's static members answer for the world that is entered, so
 * the test reaches them through In and Boot, which enter the right world for the length of one
 * call. Frames are driven from outside through each game's Host.
 */
using SeafoodPlant.Engine;
using SeafoodPlant.Storage;
using Xunit;

namespace SeafoodPlant.Tests.Game.Core;

/// <summary>Two games booted in one process, each on its own host, clock and save folder.</summary>
public sealed class TwoWorldsTests : IDisposable
{
    readonly Game a = new(), b = new();

    public void Dispose()
    {
        a.Dispose();
        b.Dispose();
    }

    sealed class Game : IDisposable
    {
        /// <summary>
        /// The random part gives each instance a folder of its own, so the two stores cannot meet.
        /// </summary>
        readonly string dir = Path.Combine(Path.GetTempPath(), "seafood-two-" + Guid.NewGuid().ToString("N"));
        public readonly HeadlessHost Host = new(openStore: SqliteKeyValueStore.Open);

        public Game() => Host.World.Platform.PersistentDataPath = dir;

        public T In<T>(Func<T> read)
        {
            using (Host.World.Enter()) return read();
        }

        public void Boot()
        {
            using (Host.World.Enter()) GameEntry.Start();
        }

        public void Dispose()
        {
            // The host goes first, because a database file that is still open can block the
            // deletion. The folder may not exist if nothing was written, hence the catch.
            Host.Dispose();
            try { Directory.Delete(dir, recursive: true); } catch (DirectoryNotFoundException) { }
        }
    }

    /// <summary>
    /// Has to be read inside an entered world; the null checks cover the frames before the boot has
    /// set these members.
    /// </summary>
    static bool Up() => S1.inst != null && Mgr.sceneMgr != null && !Mgr.sceneMgr.IsLoadingScene();

    [Fact]
    public void Two_games_run_side_by_side_without_seeing_each_others_nodes_events_or_records()
    {
        a.Boot();
        b.Boot();
        // b runs one frame for every two of a, interleaved.
        for (int i = 0; i < 1200 && !(a.In(Up) && b.In(Up)); i++)
        {
            a.Host.RunFrames(2);
            b.Host.Step();
        }
        Assert.True(a.In(Up) && b.In(Up), "both games reach the chapter");
        // The loop ends on whole rounds, so the ratio is exact: 300 rounds give 600 frames in a
        // and 300 in b.
        Assert.Equal(2 * b.In(() => FrameTime.FrameCount), a.In(() => FrameTime.FrameCount));

        var chapterA = a.In(() => S1.inst);
        var chapterB = b.In(() => S1.inst);
        Assert.NotSame(chapterA, chapterB);
        Assert.Equal(new[] { chapterA }, a.In(() => a.Host.World.FindComponents<S1>()));

        var heard = new List<string>();
        // In needs a function with a result, so the lambda returns a 0 that nobody reads.
        a.In(() => { EvtDispatcher.AddListener(Events.GMPanelOpen, _ => heard.Add("a")); return 0; });
        b.In(() => { EvtDispatcher.Trigger(Events.GMPanelOpen, Array.Empty<object>()); return 0; });
        Assert.Empty(heard);

        // The amounts differ, so a shared record would show up as the same coin count in both
        // games.
        a.In(() => DataStatic.player.SetMoney(111));
        b.In(() => DataStatic.player.SetMoney(222));
        a.Host.RunSeconds(3);
        b.Host.RunSeconds(3); // past the autosave of each
        Assert.Equal(111, a.In(() => Mgr.saveMgr.Load<PlayerInfo>().coin));
        Assert.Equal(222, b.In(() => Mgr.saveMgr.Load<PlayerInfo>().coin));
        Assert.Empty(a.In(() => Log.Entries.Where(e => e.Level == LogLevel.Error).ToList()));
        Assert.Empty(b.In(() => Log.Entries.Where(e => e.Level == LogLevel.Error).ToList()));
    }
}
