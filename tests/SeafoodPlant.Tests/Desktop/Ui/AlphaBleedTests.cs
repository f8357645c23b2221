/*
 * Checks on a single row of pixels how colour spreads in place into fully transparent neighbours.
 */
using SeafoodPlant.Desktop;
using Xunit;

namespace SeafoodPlant.Tests.Desktop.Ui;

public class AlphaBleedTests
{
    [Fact]
    public void Transparent_pixels_beside_visible_ones_take_their_colour_and_stay_transparent()
    {
        // One row: red, clear, blue, clear, clear (black, as painting programs leave it).
        byte[] rgba =
        [
            255, 0, 0, 255,
            0, 0, 0, 0,
            0, 0, 255, 128,
            0, 0, 0, 0,
            0, 0, 0, 0,
        ];
        // The clear pixel between red and blue gets their plain average, 127.5 rounded to 128,
        // unweighted by alpha; the last one touches no visible pixel and stays black.
        AlphaBleed.Apply(rgba, 5, 1);
        Assert.Equal(new byte[]
        {
            255, 0, 0, 255,
            128, 0, 128, 0,
            0, 0, 255, 128,
            0, 0, 255, 0,
            0, 0, 0, 0,
        }, rgba);
    }
}
