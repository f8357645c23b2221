using SeafoodPlant.Desktop;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

public class WindowPlacementTests
{
    // A landscape monitor and, to its right, a portrait one set lower.
    static readonly WindowPlacement[] Monitors = [new(0, 0, 1920, 1080), new(1920, 200, 1080, 1920)];

    [Theory]
    [InlineData("100,50,600,1000", true)]
    [InlineData("2000,300,720,1280", true)]     // on the second monitor only
    [InlineData("1900,300,720,1000", true)]     // across the seam, its top on the first
    [InlineData("-500,50,600,1000", true)]      // half off the left, the rest grabbable
    [InlineData("-550,50,600,1000", false)]     // only 50 pixels of its top left on screen
    [InlineData("100,-20,600,1000", false)]     // its title above the monitor
    [InlineData("100,1060,600,1000", false)]    // its top below the bottom
    [InlineData("5000,5000,600,1000", false)]   // a monitor that is gone
    [InlineData("100,50,720,1280", false)]      // taller than the first monitor, and not on the second
    [InlineData("100,50,100,1000", false)]      // too narrow to use
    [InlineData("100,50,600", false)]
    [InlineData("100,50,600,1000,3", false)]
    [InlineData("a,b,c,d", false)]
    [InlineData("1e3,50,600,1000", false)]
    [InlineData("99999999999,50,600,1000", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_saved_placement_is_restored_only_while_it_fits_a_monitor(string? saved, bool restored) =>
        Assert.Equal(restored, WindowPlacement.Restorable(saved, Monitors) != null);

    [Fact]
    public void A_placement_reads_back_as_it_was_written()
    {
        var p = new WindowPlacement(-12, 34, 720, 1280);
        Assert.Equal(p, WindowPlacement.Parse(p.Format()));
    }
}
