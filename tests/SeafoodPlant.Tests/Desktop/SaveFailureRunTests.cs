using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The real program while its saves fail: it plays on from memory, says so once, and says so again at the end.</summary>
public class SaveFailureRunTests : WorldTest
{
    const int NotSaved = 7;
    const string Busy = "another program is using prefs.db";

    string Db => Path.Combine(DataDir, "prefs.db");

    /// <summary>Another program holding the store's write lock, as sqlite3 with an open transaction does.</summary>
    sealed class WriteLock : IDisposable
    {
        readonly SqliteConnection connection;

        public WriteLock(string db, bool create = false)
        {
            connection = new SqliteConnection($"Data Source={db};Pooling=False");
            connection.Open();
            if (create) Execute("PRAGMA journal_mode = WAL; CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, value TEXT NOT NULL);");
            Execute("BEGIN IMMEDIATE;");
        }

        public bool Held { get; private set; } = true;

        public void Release()
        {
            if (!Held) return;
            Execute("ROLLBACK;");
            Held = false;
        }

        void Execute(string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        public void Dispose()
        {
            Release();
            connection.Dispose();
        }
    }

    sealed record Played(int ExitCode, string[] Output, string Errors, TimeSpan Locked);

    /// <summary>
    /// Plays headless; once the game scene is up, something starts to fail its saves (then, when
    /// given, something else ends that as soon as the game has said so).
    /// </summary>
    /// <param name="frames">The frames to run; null to run until the game says saving works again, then end it as a system would.</param>
    Played Play(int? frames, Func<IDisposable> fail, Action<IDisposable>? mend = null)
    {
        var args = new List<string> { "--headless", "--verbose", "--data-dir", DataDir };
        if (frames is int n) args.AddRange(["--frames", n.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        using var game = ChildProcess.Desktop.Start(args, unset: ChildProcess.NoDisplay);
        // A game that never gets there is ended, and the test fails on what it printed.
        using var deadline = new Timer(_ => { try { game.Kill(); } catch (InvalidOperationException) { } }, null, TimeSpan.FromSeconds(180), Timeout.InfiniteTimeSpan);
        var errors = game.StandardError.ReadToEndAsync();
        var output = new List<string>();
        IDisposable? failing = null;
        var clock = new Stopwatch();
        try
        {
            string? line;
            while ((line = game.StandardOutput.ReadLine()) != null)
            {
                output.Add(line);
                if (line == "Finished!")
                {
                    failing = fail();
                    clock.Start();
                }
                if (line.StartsWith("[warn] Progress is not being saved", StringComparison.Ordinal) && failing != null) mend?.Invoke(failing);
                // The game runs its frames as fast as it can: it waits for no answer of the test.
                if (frames == null && line.StartsWith("[warn] Saving works again", StringComparison.Ordinal)) Signals.Terminate(game.Id);
            }
            Assert.True(game.WaitForExit(60_000), "the game did not end");
            clock.Stop();
            return new Played(game.ExitCode, output.ToArray(), errors.Result, clock.Elapsed);
        }
        finally
        {
            failing?.Dispose();
        }
    }

    void Seed()
    {
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "200", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
    }

    /// <summary>What the store holds, read the way the next start reads it: every record opens, none was set aside.</summary>
    PlayerInfo Intact()
    {
        Preferences.Close();
        var saves = new GameSaveManager(new LoadManager());
        var player = saves.Load<PlayerInfo>();
        foreach (var key in new[] { "PlayerInfo", "PlayerRecordInfo", "RecordInfo", "ShopInfo", "TutorialInfo" })
            Assert.False(Preferences.HasKey(key + ".corrupt"), key);
        saves.Load<PlayerRecordInfo>();
        Assert.Empty(Errors());
        Preferences.Close();
        return player;
    }

    static string[] Warnings(Played p) => p.Output.Where(l => l.StartsWith("[warn]", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_store_held_by_another_program_to_the_end_warns_once_plays_on_and_ends_with_code_7()
    {
        Seed();
        int coinsBefore = Intact().coin;

        // 1200 frames are 20 s of game time: ten autosaves, each of which once waited 30 s on the lock.
        var played = Play(1200, () => new WriteLock(Db));

        Assert.True(played.ExitCode == NotSaved, $"exit {played.ExitCode}\n{string.Join('\n', played.Output)}\n{played.Errors}");
        Assert.Equal([$"[warn] Progress is not being saved: {Busy}. The game keeps playing and tries again at the next save."], Warnings(played));
        Assert.Equal($"The game ends with progress not saved: {Busy}. What was saved before is intact.\n", played.Errors);
        Assert.True(played.Locked < TimeSpan.FromSeconds(20), $"the frames took {played.Locked.TotalSeconds:0.0} s with the store locked");
        Assert.DoesNotContain(played.Output, l => l.Contains("   at ", StringComparison.Ordinal));
        Assert.True(Intact().coin >= coinsBefore);
    }

    [Fact]
    public void A_store_that_comes_free_again_is_saved_to_with_one_warning_each_way()
    {
        Seed();
        var played = Play(null, () => new WriteLock(Db), mend: held => ((WriteLock)held).Release());

        Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}\n{string.Join('\n', played.Output)}\n{played.Errors}");
        Assert.Equal([
            $"[warn] Progress is not being saved: {Busy}. The game keeps playing and tries again at the next save.",
            "[warn] Saving works again: progress is being saved."], Warnings(played));
        Assert.Equal("", played.Errors);
        // The play time saved covers the whole run, the part while the store was held included.
        Preferences.Close();
        Assert.True(new GameSaveManager(new LoadManager()).Load<PlayerRecordInfo>().GameTime >= 1);
        Intact();
    }

    [FactNeeding(Need.ImmutableFiles)]
    public void A_prefs_db_made_read_only_while_the_game_plays_is_reported_and_nothing_saved_is_damaged()
    {
        Seed();
        var files = new[] { Db, Db + "-wal" };
        // Writes into the part of the log the system has already given the file can still land;
        // the first that needs more, or the checkpoint into prefs.db, fails: some minutes of game time in.
        var played = Play(12_000, () =>
        {
            foreach (var f in files) SystemConditions.Immutable(f, true);
            return new Undo(() => { foreach (var f in files) SystemConditions.Immutable(f, false); });
        });

        Assert.True(played.ExitCode == NotSaved, $"exit {played.ExitCode}\n{string.Join('\n', played.Output)}\n{played.Errors}");
        var warning = Assert.Single(Warnings(played));
        Assert.StartsWith("[warn] Progress is not being saved: the disk could not be written", warning);
        Assert.StartsWith("The game ends with progress not saved: the disk could not be written", played.Errors);
        Intact();
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [FactNeeding(Need.Xdotool)]
    public void The_window_shows_a_band_while_progress_is_not_being_saved()
    {
        Directory.CreateDirectory(DataDir);
        // Held from before the start: the first record a new player's boot writes already fails.
        using var held = new WriteLock(Db, create: true);

        // In a window fitted to the screen rather than opened at its size: the 3D pass must leave
        // the whole window to what is drawn after it. The window is looked at once the game scene is up.
        using var run = ScriptedWindow.Start(Path.Combine(DataDir, "x"), "640x512x24", ["--data-dir", DataDir]);
        var band = SeafoodPlant.Desktop.SaveNotice.Band;
        var (width, height) = SeafoodPlant.Desktop.WindowFit.Fit(640, 512);
        bool Band(float x, float y) => run.Pixel(new System.Numerics.Vector2(x, y)) == (band.R, band.G, band.B);
        run.WaitUntil(() => Band(2, 2) && Band(width - 3, 3) && Band(width / 2, 1), "the band across the top");
        // Below the band the game is drawn as usual.
        Assert.False(Band(width / 2, height / 2));
        run.Terminate();
        Assert.True(run.WaitForExit() == NotSaved, $"{run.Output}\n{run.Errors}");
        Assert.Contains($"[warn] Progress is not being saved: {Busy}.", run.Output);
    }

    [Fact]
    public void A_new_player_whose_store_is_busy_from_the_start_plays_from_memory_and_is_told()
    {
        Directory.CreateDirectory(DataDir);
        using var held = new WriteLock(Db, create: true);
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--verbose", "--frames", "400", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.True(run.ExitCode == NotSaved, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Finished!", run.Output);
        Assert.Single(run.Output.Split('\n'), l => l.StartsWith("[warn]", StringComparison.Ordinal));
        Assert.DoesNotContain("[error]", run.Output + run.Errors);
    }
}
