/*
 * Checks how a command line becomes an Options object, and what size WindowFit.Fit gives the
 * window for a monitor. The parsing tests hand Options.Parse a small argument array and look at
 * the two results together: an accepted line gives an object and an empty error, a refused line
 * gives null and an error text that names the option. Accepted limits in one test pair with
 * refused values just beyond them in another, so a changed limit has to be changed in both.
 */
using SeafoodPlant.Desktop;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

public class OptionsTests
{
    [Fact]
    public void Every_option_lands_in_its_field()
    {
        // Width and height differ, so swapping them would fail below. The frame count is needed as
        // well, since a screenshot without one is refused.
        var o = Options.Parse(new[] { "--frames", "120", "--screenshot", "out/shot.png", "--data-dir", "d", "--speed", "2.5", "--size", "360x640", "--scene", "RenderCheck", "--update-server", "https://files.example/seafood/" }, out var error);
        Assert.NotNull(o);
        Assert.Equal("", error);
        Assert.Equal((120, "out/shot.png", "d", 2.5f, 360, 640, "RenderCheck", false), (o.Frames, o.Screenshot, o.DataDir, o.Speed, o.Width, o.Height, o.Scene, o.Headless));
        Assert.Equal("https://files.example/seafood/", o.UpdateServer);
        // An empty line is valid: speed falls back to 1, and the frame count, width and update
        // server stay null rather than zero or empty.
        var plain = Options.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((null, 1f, null, false, null), (plain.Frames, plain.Speed, plain.Width, plain.Headless, plain.UpdateServer));
        // Parsed on its own, because --headless together with --screenshot is refused.
        Assert.True(Options.Parse(new[] { "--headless" }, out _)!.Headless);
    }

    /// <summary>
    /// The third value is only searched for in the error, so a bare option name checks which option
    /// is blamed, while a longer text also fixes the wording.
    /// </summary>
    [Theory]
    [InlineData("--frames", "-1", "--frames")]
    [InlineData("--frames", "ten", "--frames")]
    [InlineData("--speed", "0", "--speed")]
    [InlineData("--speed", "NaN", "--speed")]
    [InlineData("--speed", "Infinity", "--speed")]
    [InlineData("--size", "720", "--size")]
    [InlineData("--size", "0x1280", "--size")]
    [InlineData("--size", "-720x1280", "--size")]
    [InlineData("--size", "720x1280x3", "--size")]
    [InlineData("--screenshot", "", "--screenshot")]
    [InlineData("--scene", " ", "--scene")]
    [InlineData("--data-dir", "", "--data-dir")]
    [InlineData("--update-server", "files.example", "--update-server")]
    [InlineData("--update-server", "ftp://files.example", "--update-server")]
    [InlineData("--update-server", "https://files.example/?v=1", "--update-server")]
    [InlineData("--fast", "", "unknown option --fast")]
    [InlineData("--frames", "99999999999", "--frames 99999999999 is too large: at most 2147483647")]
    [InlineData("--frames", "2147483648", "--frames 2147483648 is too large")]
    [InlineData("--speed", "150", "--speed 150 is too fast: at most 100")]
    [InlineData("--speed", "100.5", "--speed 100.5 is too fast")]
    [InlineData("--data-dir", "--headless", "--data-dir needs a folder, not the option --headless")]
    [InlineData("--screenshot", "--frames", "--screenshot needs a file name, not the option --frames")]
    [InlineData("--frames", "--speed", "--frames needs a whole number of frames, not the option --speed")]
    [InlineData("--scene", "--help", "--scene needs a scene name, not the option --help")]
    public void Bad_values_are_refused_with_the_option_named(string option, string value, string message)
    {
        Assert.Null(Options.Parse(new[] { option, value }, out var error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_value_missing_at_the_end_is_refused()
    {
        // Here there is no value to read at all, unlike the empty strings above.
        Assert.Null(Options.Parse(new[] { "--frames" }, out var error));
        Assert.Contains("--frames", error);
    }

    [Fact]
    public void Limits_are_accepted_up_to_the_edge()
    {
        // The largest int is still accepted; 2147483648, one more, is refused above.
        Assert.Equal(int.MaxValue, Options.Parse(new[] { "--frames", "2147483647" }, out _)!.Frames);
        Assert.Equal(Options.MaxSpeed, Options.Parse(new[] { "--speed", "100" }, out _)!.Speed);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_anywhere_on_the_line(string help)
    {
        // The x is no frame count and would be refused on its own, so this shows that help wins
        // over a bad value after it.
        Assert.True(Options.Parse(new[] { "--headless", help, "--frames", "x" }, out var error)!.Help);
        Assert.Equal("", error);
    }

    [Fact]
    public void A_screenshot_needs_a_frame_count()
    {
        Assert.Null(Options.Parse(new[] { "--screenshot", "a.png" }, out var error));
        Assert.Equal("--screenshot needs --frames N: the picture is of the last of N frames", error);
        Assert.NotNull(Options.Parse(new[] { "--screenshot", "a.png", "--frames", "1" }, out _));
    }

    [Fact]
    public void A_screenshot_needs_the_window()
    {
        // The frame count is given so that only --headless is left as the reason to refuse.
        Assert.Null(Options.Parse(new[] { "--headless", "--screenshot", "a.png", "--frames", "1" }, out var error));
        Assert.Contains("--screenshot needs the window", error);
    }

    /// <summary>
    /// The expected heights are nine tenths of the monitor's and the widths 9/16 of that: 1080
    /// gives 972, then 546.75, rounded to 547. For 1600 that would be 1440, so the size stays at
    /// 720x1280.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 518, 922)]     // Xvfb's default screen
    [InlineData(1920, 1080, 547, 972)]
    [InlineData(2560, 1600, 720, 1280)]    // room enough: the reference size, not blown up
    [InlineData(0, 0, 720, 1280)]          // a monitor that reports nothing
    public void The_window_keeps_the_portrait_shape_and_fits_the_monitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), WindowFit.Fit(mw, mh));
    }
}
