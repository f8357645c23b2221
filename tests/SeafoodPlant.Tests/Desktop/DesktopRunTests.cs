using Xunit;

namespace SeafoodPlant.Tests.Desktop;

public class DesktopRunTests : WorldTest
{
    [Fact]
    public void Without_a_display_it_says_how_to_run_instead_and_fails()
    {
        var run = ChildProcess.Desktop.Run(new[] { "--frames", "1", "--data-dir", DataDir }, unset: new[] { "DISPLAY", "WAYLAND_DISPLAY" });
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("--headless", run.Errors);
        Assert.Contains("xvfb-run", run.Errors);
        Assert.Single(run.Errors.Trim().Split('\n'));
    }

    [Fact]
    public void A_headless_boot_runs_its_frames_and_exits_cleanly()
    {
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "300", "--speed", "2", "--data-dir", DataDir }, unset: new[] { "DISPLAY", "WAYLAND_DISPLAY" });
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        Assert.Equal("", run.Errors);
    }

    [Theory]
    [InlineData(new[] { "--headless", "--scene", "NoSuchScene" }, "no scene named 'NoSuchScene'")]
    [InlineData(new[] { "--frames", "x" }, "usage:")]
    public void Bad_requests_exit_with_the_usage_code(string[] args, string message)
    {
        var run = ChildProcess.Desktop.Run(args.Append("--data-dir").Append(DataDir), unset: new[] { "DISPLAY", "WAYLAND_DISPLAY" });
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }
}
