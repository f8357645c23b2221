/*
 * Runs the desktop program headless as a child process and judges it from outside, by its exit
 * code, its two output streams and the files left in the test's data folder. Ordinary runs are
 * compared with and without --verbose. The others give the program an unusable save key, a log
 * folder that cannot be made or a full disk, and check whether it stops or plays on and what it
 * tells the player.
 */
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The program's log file as a player meets it: every line of the run in the save folder, the terminal quiet.</summary>
public class LogFileRunTests : WorldTest
{

    /// <summary>
    /// The number counts runs back: 0 is the latest run's game.log, 1 the game.1.log of the run
    /// before.
    /// </summary>
    string LogPath(int back = 0) => Path.Combine(DataDir, "logs", back == 0 ? "game.log" : $"game.{back}.log");

    [Fact]
    public void A_run_writes_every_line_to_its_file_and_the_terminal_shows_them_only_when_verbose()
    {
        var quiet = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "300", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.True(quiet.ExitCode == 0, quiet.Output + quiet.Errors);
        Assert.Equal("", quiet.Output + quiet.Errors);
        Assert.Contains(File.ReadAllLines(LogPath()), l => l.EndsWith(" Finished!", StringComparison.Ordinal));

        // Shares the data folder with the quiet run, whose file this start pushes on to
        // game.1.log, so the order of the two matters.
        var verbose = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "300", "--verbose", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.True(verbose.ExitCode == 0, verbose.Output + verbose.Errors);
        Assert.Contains("Finished!\n", verbose.Output);
        // The earlier run moved one place on.
        Assert.Contains(File.ReadAllLines(LogPath(1)), l => l.EndsWith(" Finished!", StringComparison.Ordinal));
        // Skips the 23 characters of the time and the space after it.
        Assert.StartsWith("Seafood Plant 0.1.0", File.ReadAllLines(LogPath())[0][24..]);
    }

    [Fact]
    public void A_fatal_error_names_the_log_file_which_holds_the_whole_of_it()
    {
        // The check scene brings the managers up without the start's key check, so the save
        // manager stops the game.
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--scene", "UITest", "--frames", "120", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay,
            set: new Dictionary<string, string> { ["SEAFOOD_SAVE_KEY"] = "short" });
        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // The last line break is cut first, since Split would turn it into a second, empty entry
        // and Single would fail.
        var line = Assert.Single(run.Errors.TrimEnd('\n').Split('\n'));
        Assert.StartsWith("The game stopped: The save key in SEAFOOD_SAVE_KEY cannot be used", line);
        Assert.EndsWith($". See the log: {LogPath()}", line);
        var log = File.ReadAllText(LogPath());
        Assert.Contains("The game stopped: SeafoodPlant.Engine.FatalException: The save key", log);
        // A .NET stack frame begins like this: the trace goes to the file, while the terminal gets
        // one line.
        Assert.Contains("   at ", log);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_leaves_the_game_playing_and_says_why()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "logs"), "a file where the folder would be");
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "300", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        // This warning reaches the terminal without --verbose, as there is no file to hold it.
        var warning = Assert.Single(run.Output.TrimEnd('\n').Split('\n'));
        Assert.StartsWith($"[warn] The log file cannot be written in {Path.Combine(DataDir, "logs")}: ", warning);
        Assert.EndsWith("; this run keeps no log file.", warning);
        Assert.Equal("", run.Errors);
    }

    [FactNeeding(Need.PrivateMounts)]
    public void A_full_disk_under_the_log_folder_leaves_the_game_playing_and_saving()
    {
        var logs = Path.Combine(DataDir, "logs");
        Directory.CreateDirectory(logs);
        // A full tmpfs of its own in a private mount namespace: the file can be made, not written.
        string script = "mount -t tmpfs -o size=64k tmpfs \"$0\" && { dd if=/dev/zero of=\"$0/fill\" bs=4k 2>/dev/null; true; } && exec \"$@\"";
        // The shell gets the log folder as $0 and the game's command as $@. Sixteen 4 KiB blocks
        // fill the 64 KiB and dd fails; true keeps that from ending the chain, and exec makes the
        // exit code the game's own.
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "300", "--data-dir", DataDir }, wrapper: new[] { "unshare", "-m", "sh", "-c", script, logs },
            unset: ChildProcess.NoDisplay, timeoutSeconds: 60);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Equal($"[warn] The log file {LogPath()} can no longer be written: the disk is full; later lines are not kept.\n", run.Output);
        Assert.Equal("", run.Errors);
        // The save store lies beside the log folder, outside the full mount, so it can still be
        // written.
        Assert.True(File.Exists(Path.Combine(DataDir, "prefs.db")));
    }
}
