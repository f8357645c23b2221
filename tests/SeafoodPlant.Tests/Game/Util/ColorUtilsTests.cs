/*
 * Pins the web colour parser to a # followed by six or eight hex digits, each pair divided by 255,
 * with alpha at 255 when it is absent.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Util;

public class ColorUtilsTests
{
    [Theory]
    [InlineData("#EDD900", 237, 217, 0, 255)]
    [InlineData("#00000080", 0, 0, 0, 128)]
    public void Web_colours_read_as_their_channels(string text, int r, int g, int b, int a) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), ColorUtils.ParseHtml(text));

    /// <summary>
    /// The first text has good digits and fails only for want of the #.
    /// </summary>
    [Theory]
    [InlineData("EDD900")]
    [InlineData("#EDD90")]
    [InlineData("#GGD900")]
    public void A_text_that_is_no_web_colour_is_refused(string text) => Assert.Throws<FormatException>(() => ColorUtils.ParseHtml(text));
}
