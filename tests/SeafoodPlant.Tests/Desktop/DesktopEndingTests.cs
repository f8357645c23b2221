/*
 * Starts the real desktop game as a child process without a display, ends it with a termination
 * signal and starts it again on the same data folder; a separate theory asks SystemBrowser.Refusal
 * directly which addresses may be opened.
 */
using SeafoodPlant.Desktop;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

public class DesktopEndingTests : WorldTest
{
    [Fact]
    public async Task A_termination_signal_ends_the_game_after_its_frame_with_code_0_and_the_folder_free_for_the_next_start()
    {
        using var game = ChildProcess.Desktop.Start(["--headless", "--verbose", "--data-dir", DataDir], unset: ChildProcess.NoDisplay);
        // Read in the background from the start, because a full error pipe would block the game
        // while this test waits on its output.
        var errors = game.StandardError.ReadToEndAsync();
        string? line;
        while ((line = game.StandardOutput.ReadLine()) != null && line != "Finished!") { }
        Assert.NotNull(line);
        Signals.Terminate(game.Id);
        var rest = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(30_000), "the game did not end on SIGTERM");
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{await rest}\n{await errors}");
        Assert.Equal("", await errors);

        // A second start in the same folder exits with 0 only if the ended game left it usable.
        var next = ChildProcess.Desktop.Run(["--headless", "--frames", "10", "--data-dir", DataDir], unset: ChildProcess.NoDisplay);
        Assert.True(next.ExitCode == 0, next.Output + next.Errors);
    }

    /// <summary>
    /// A null refusal means the address may open; a cc field or a comma adds a second recipient, so
    /// both are refused.
    /// </summary>
    [Theory]
    [InlineData("https://seafoodplant.example/privacy", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("mailto:support@seafoodplant.example", true)]
    [InlineData("mailto:a@example.org?cc=b@example.org", false)]
    [InlineData("mailto:a@example.org,b@example.org", false)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not an address", false)]
    public void Only_web_pages_and_single_mail_addresses_go_to_the_system_opener(string url, bool opens) =>
        Assert.Equal(opens, SystemBrowser.Refusal(url) == null);
}
