/*
 * Runs the desktop program as a child process with different command lines and judges it from
 * outside, by exit code, output, error text and what it leaves in the data folder. The codes
 * expected here are 0 for success, 2 for a bad request, 3 for a missing display and 8 for a
 * screenshot that cannot be saved. Where progress matters, the test loads the child's save in its
 * own process after the child has exited.
 */
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

public class DesktopRunTests : WorldTest
{
    [Fact]
    public void Without_a_display_it_says_how_to_run_instead_and_fails()
    {
        var run = ChildProcess.Desktop.Run(new[] { "--frames", "1", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("--headless", run.Errors);
        Assert.Contains("xvfb-run", run.Errors);
        // Trim drops the final line break, so a single element means the whole message fits on one
        // line.
        Assert.Single(run.Errors.Trim().Split('\n'));
    }

    [Fact]
    public void A_headless_boot_runs_its_frames_and_exits_cleanly()
    {
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "300", "--speed", "2", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        Assert.Equal("", run.Errors);
    }

    /// <summary>
    /// The numeric limits are tried from above: 99999999999 does not fit in an int, whose maximum
    /// is 2147483647, and speed 150 exceeds the limit of 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--scene", "NoSuchScene" }, "no scene named 'NoSuchScene'")]
    [InlineData(new[] { "--frames", "x" }, "usage:")]
    [InlineData(new[] { "--headless", "--frames", "99999999999" }, "--frames 99999999999 is too large: at most 2147483647")]
    [InlineData(new[] { "--headless", "--speed", "150" }, "--speed 150 is too fast: at most 100")]
    [InlineData(new[] { "--data-dir", "--headless", "--frames", "1" }, "--data-dir needs a folder, not the option --headless")]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs --frames N")]
    public void Bad_requests_exit_with_the_usage_code(string[] args, string message)
    {
        // The test's folder goes last, so a row can still put an option right after its own
        // --data-dir and have that mistake reported.
        var run = ChildProcess.Desktop.Run(args.Append("--data-dir").Append(DataDir), unset: ChildProcess.NoDisplay);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var run = ChildProcess.Desktop.Run(new[] { "--help" }, unset: ChildProcess.NoDisplay);
        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("usage: SeafoodPlant.Desktop", run.Output);
        Assert.Equal("", run.Errors);
        // Asking for help must not create the data folder, so nothing may create it earlier in
        // this test either.
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void Version_prints_the_name_and_release_number_and_succeeds()
    {
        var run = ChildProcess.Desktop.Run(new[] { "--version" }, unset: ChildProcess.NoDisplay);
        Assert.Equal((0, "Seafood Plant 0.1.0\n", ""), (run.ExitCode, run.Output, run.Errors));
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void A_screenshot_into_a_folder_is_refused_before_anything_runs_with_code_8()
    {
        // The same existing folder serves as screenshot target and data folder, so finding it
        // empty afterwards shows that neither a picture nor a save was written.
        Directory.CreateDirectory(DataDir);
        var run = ChildProcess.Desktop.Run(new[] { "--frames", "10", "--screenshot", DataDir, "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.Equal(8, run.ExitCode);
        Assert.Equal($"The screenshot cannot be saved to {DataDir}: it is a folder; name a file such as shot.png.\n", run.Errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(DataDir));
    }

    [Fact]
    public void A_screenshot_onto_a_full_device_is_reported_with_code_8_not_a_crash()
    {
        // The device /dev/full can be opened but fails each write with "no space left", so the
        // error comes from writing the picture, not from checking its path. This run gets a
        // virtual screen because it needs a window to draw in.
        var run = ChildProcess.Desktop.Run(new[] { "--frames", "10", "--screenshot", "/dev/full", "--data-dir", DataDir }, wrapper: VirtualScreen.Wrapper(Path.Combine(DataDir, "x")));
        Assert.True(run.ExitCode == 8, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Equal("The screenshot could not be saved to /dev/full: No space left on device : '/dev/full'.\n", run.Errors);
    }

    [Fact]
    public void At_the_fastest_speed_the_boot_still_comes_up_and_the_line_pays()
    {
        // The speed-up begins once the boot is done: its time limits count game time, and at 150
        // from the first frame the boot's five seconds ran out in two frames.
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--verbose", "--speed", "100", "--frames", "900", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        Assert.Contains("Finished!", run.Output);
        Assert.Equal("", run.Errors);
        // The coins are read from the save in the shared folder, so this also shows that the
        // child's earnings reached the disk.
        Assert.True(new GameSaveManager(new LoadManager()).Load<PlayerInfo>().coin > 10, "no crate paid at speed 100");
    }

    [FactNeeding(Need.NamedPipes)]
    public void A_named_pipe_in_place_of_a_data_file_does_not_hang_the_boot()
    {
        // Opening a pipe for reading normally waits until something opens it for writing, and
        // nothing does here. The 60 second limit below bounds the wait if the boot gets stuck on
        // it.
        SystemConditions.MakeFifo(Path.Combine(DataDir, "Protos", "DataSources.bytes"));
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--verbose", "--frames", "300", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay, timeoutSeconds: 60);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        Assert.Contains($"[warn] Ignoring {Path.Combine(DataDir, "Protos", "DataSources.bytes")}: it is a named pipe, not a regular file; reading the shipped Protos/DataSources.bytes instead.", run.Output);
        Assert.Contains("Finished!", run.Output);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("a truncated table")]
    public void A_damaged_table_in_the_save_folder_gives_a_start_that_plays_and_the_next_start_is_clean(string damage)
    {
        var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "Protos", "DataSources.bytes"));
        var table = Path.Combine(DataDir, "Protos", "DataSources.bytes");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        // Two kinds of damage: 4096 bytes with no table structure, or the first half of the real
        // table, which begins correctly and then breaks off.
        File.WriteAllBytes(table, damage == "random bytes" ? RandomBytes(4096) : shipped[..(shipped.Length / 2)]);
        string[] args = { "--headless", "--verbose", "--speed", "100", "--frames", "400", "--data-dir", DataDir };
        int coins = 0;
        // Both starts use the same folder. The first meets the damaged table and must warn once;
        // the second must give no warning, because the table has been moved aside by then.
        for (int start = 1; start <= 2; start++)
        {
            var run = ChildProcess.Desktop.Run(args, unset: ChildProcess.NoDisplay);
            Assert.True(run.ExitCode == 0, $"start {start}: exit {run.ExitCode}\n{run.Output}{run.Errors}");
            Assert.Equal("", run.Errors);
            Assert.Contains("Finished!", run.Output);
            var warnings = run.Output.Split('\n').Where(l => l.StartsWith("[warn] ", StringComparison.Ordinal)).ToArray();
            // Assert.Single returns the one warning it finds, so this checks the count and the
            // wording together.
            if (start == 1) Assert.StartsWith($"[warn] Table file {table} is damaged (", Assert.Single(warnings));
            else Assert.Empty(warnings);
            // Coins must grow on each start, from 0 to the first total and then beyond it, so a
            // second start that lost the first one's progress and earned no more than it would
            // fail.
            int now = new GameSaveManager(new LoadManager()).Load<PlayerInfo>().coin;
            Assert.True(now > coins, $"start {start} paid nothing");
            coins = now;
            // Loading the save opened the store in this process; it is closed before the next
            // child uses the folder and before the next total is read.
            SeafoodPlant.Engine.Preferences.Close();
        }
        // The damaged table is kept under a new name, not deleted: the old path is free and the
        // .corrupt file exists.
        Assert.False(File.Exists(table));
        Assert.True(File.Exists(table + ".corrupt"));
    }

    static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(22).NextBytes(bytes);
        return bytes;
    }
}
