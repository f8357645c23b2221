/*
 * Drives LogFile directly inside the test process. Open gives a file, or null with the reason;
 * Write adds one entry, Follow ties the file to the world's log, and disposing closes it. The
 * tests read the files back from the logs folder to check how runs are rotated, where a file stops
 * growing, the order and form of its lines, and the reasons given for a refusing folder.
 */
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The log file of a run: the last runs kept beside it, each file bounded, and a refusing folder never a failure.</summary>
public class LogFileTests : WorldTest
{
    string Logs => Path.Combine(DataDir, "logs");

    [Fact]
    public void Each_run_starts_a_new_file_and_only_the_last_five_runs_are_kept()
    {
        for (int run = 1; run <= 7; run++)
        {
            // Disposed at the end of each pass, so one run's file is closed before the next Open
            // moves it on.
            using var file = LogFile.Open(DataDir, out var problem);
            Assert.True(file != null, problem);
            file.Write(new LogEntry(LogLevel.Info, $"run {run}"));
        }
        string[] names = ["game.log", "game.1.log", "game.2.log", "game.3.log", "game.4.log"];
        Assert.Equal(names.Order(), Directory.GetFiles(Logs).Select(Path.GetFileName).Order());
        for (int back = 0; back < 5; back++)
        {
            var lines = File.ReadAllLines(Path.Combine(Logs, names[back]));
            // After seven runs game.log holds run 7 and game.4.log run 3; runs 1 and 2 are gone.
            Assert.EndsWith($" run {7 - back}", Assert.Single(lines));
        }
    }

    [Fact]
    public void A_file_stops_at_one_mebibyte_and_says_so_at_its_end()
    {
        using var file = LogFile.Open(DataDir, out _)!;
        var line = new LogEntry(LogLevel.Warning, new string('x', 200));
        // An entry takes 232 bytes: 24 for the time, 7 for the level tag, 200 of text and a line
        // break. All 6000 would need 1,392,000, so the limit of 1,048,576 is met after some 4,500.
        for (int i = 0; i < 6000; i++) file.Write(line);
        file.Write(new LogEntry(LogLevel.Error, "after the limit"));

        long size = new FileInfo(file.Path).Length;
        // The file is still open, so its lines must reach the disk without a close. The 300 bytes
        // of slack leave room for one entry that no longer fitted.
        Assert.InRange(size, 1024 * 1024 - 300, 1024 * 1024);
        var lines = File.ReadAllLines(file.Path);
        Assert.Equal("The log stops here: it reached its limit of 1024 KiB.", lines[^1]);
        Assert.EndsWith("[warn] " + line.Text, lines[^2]);
        Assert.DoesNotContain(lines, l => l.Contains("after the limit"));
    }

    [Fact]
    public void Lines_logged_before_the_file_opened_and_after_reach_it_in_order_with_their_level()
    {
        Log.Info("before the file");
        using (var file = LogFile.Open(DataDir, out _)!)
        {
            // Follow also brings in what the log collected before the file existed, ahead of the
            // later lines.
            file.Follow(World.Log);
            Log.Warning("a warning");
            Log.Error("an error");
        }
        var lines = File.ReadAllLines(Path.Combine(Logs, "game.log"));
        Assert.StartsWith("Seafood Plant 0.1.0", lines[0][24..]);
        Assert.Equal(["before the file", "[warn] a warning", "[error] an error"], lines[1..].Select(l => l[24..]));
        // Each line begins with when it was written.
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ", l));
    }

    [Fact]
    public void A_log_folder_that_is_a_file_gives_no_log_file_and_the_reason()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Logs, "not a folder");
        Assert.Null(LogFile.Open(DataDir, out var problem));
        Assert.StartsWith($"the log file cannot be written in {Logs}: ", problem);
        Assert.EndsWith("; this run keeps no log file", problem);
    }

    /// <summary>
    /// Root may write whatever the mode bits say, so the refusal shows only for an ordinary user.
    /// </summary>
    [FactNeeding(Need.NotRoot)]
    public void A_log_folder_the_game_may_not_write_gives_no_log_file_and_says_permission_denied()
    {
        Directory.CreateDirectory(Logs);
        SystemConditions.Mode(Logs, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Write permission has to come back even when an assertion fails, or later changes in the
        // folder would be refused too.
        try
        {
            Assert.Null(LogFile.Open(DataDir, out var problem));
            Assert.Equal($"the log file cannot be written in {Logs}: permission denied; this run keeps no log file", problem);
        }
        finally { SystemConditions.Mode(Logs, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
    }
}
