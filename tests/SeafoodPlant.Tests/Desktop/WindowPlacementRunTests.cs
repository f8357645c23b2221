/*
 * Runs the program several times on one data folder and checks the size its window opens with and
 * the placement it stores. Between runs, Saved opens the same preferences store to read or plant a
 * placement, written as x,y,width,height.
 */
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using SeafoodPlant.Storage;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The window's placement across runs of the real program under a virtual screen.</summary>
public class WindowPlacementRunTests : WorldTest
{
    const string Screen = "1280x1024x24";

    /// <summary>
    /// Returns the stored placement, or null if there is none, after first storing the given one.
    /// The host lives only for this call, so the store is closed again before the program opens it.
    /// </summary>
    static string? Saved(string folder, string? write = null)
    {
        using var host = new HeadlessHost(openStore: SqliteKeyValueStore.Open);
        host.World.Platform.PersistentDataPath = folder;
        using var entered = host.World.Enter();
        Preferences.Open();
        if (write != null) Preferences.SetString(WindowPlacement.Key, write);
        // A planted value has to reach the disk, as the next run is what reads it.
        Assert.True(Preferences.Flush());
        return Preferences.HasKey(WindowPlacement.Key) ? Preferences.GetString(WindowPlacement.Key) : null;
    }

    [Fact]
    public void The_window_opens_where_the_last_run_left_it_and_a_placement_off_every_monitor_falls_back_to_the_default_fit()
    {
        var folder = Path.Combine(DataDir, "game");
        Directory.CreateDirectory(folder);
        var (fitWidth, fitHeight) = WindowFit.Fit(1280, 1024);

        // The folder is still empty, so this run shows the default fit and must also store it.
        var first = WindowShot.Take(folder, ["--frames", "3"], out _, screen: Screen);
        Assert.Equal((fitWidth, fitHeight), (first.Width, first.Height));
        Assert.Equal((fitWidth, fitHeight), (WindowPlacement.Parse(Saved(folder))!.Value.Width, WindowPlacement.Parse(Saved(folder))!.Value.Height));

        Saved(folder, "40,30,450,800");
        var moved = WindowShot.Take(folder, ["--frames", "3"], out _, screen: Screen);
        Assert.Equal((450, 800), (moved.Width, moved.Height));
        Assert.Equal("40,30,450,800", Saved(folder));

        // Far outside the 1280 × 1024 screen, so the stored size of 450 × 800 must be dropped
        // along with the position.
        Saved(folder, "5000,5000,450,800");
        var fallback = WindowShot.Take(folder, ["--frames", "3"], out _, screen: Screen);
        Assert.Equal((fitWidth, fitHeight), (fallback.Width, fallback.Height));

        // A scripted run at an exact size leaves the player's placement alone.
        Saved(folder, "40,30,450,800");
        WindowShot.Take(folder, ["--frames", "3", "--size", "300x500"], out _, screen: Screen);
        Assert.Equal("40,30,450,800", Saved(folder));
    }
}
