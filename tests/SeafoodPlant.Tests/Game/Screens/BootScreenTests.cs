/*
 * Starts the game in two system languages and watches the boot screen from the first frame until
 * it is gone. The test steps the host and repeats AssertCovering at each poll until
 * GameEntry.Booted, so a fade or a higher canvas met on the way fails it.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

public class BootScreenTests : GameTest
{
    /// <summary>
    /// Looked up anew at each use, inactive nodes included: a hidden screen is still found and
    /// fails the active check, while null means that it is gone.
    /// </summary>
    static Node? Screen => World.Current.FindComponent<BootScreenCom>(includeInactive: true)?.Node;

    /// <summary>The boot screen is live, whole and over every other canvas.</summary>
    static void AssertCovering()
    {
        var screen = Screen;
        Assert.NotNull(screen);
        Assert.True(screen!.ActiveInHierarchy);
        var canvas = screen.GetComponent<Canvas>()!;
        // The comparison is strict, so a canvas that shares the boot screen's order fails too.
        foreach (var other in UserInterface.Canvases)
            if (other != canvas) Assert.True(other.Order < canvas.Order, other.Node.Name);
        foreach (var graphic in screen.GetComponentsInChildren<Graphic>()) Assert.Equal(1f, graphic.DrawColor.A);
        Assert.Equal("logo_plant", screen.Find("Root/Emblem")!.GetComponent<Image>()!.Sprite?.Name);
    }

    [Theory]
    [InlineData("en-US", "Seafood Plant", "Loading.")]
    [InlineData("zh-CN", "海鲜加工厂", "加载中.")]
    public void The_boot_screen_shows_from_the_first_frame_until_the_plant_runs_then_goes(string language, string title, string loading)
    {
        Platform.SystemLanguage = language;
        GameEntry.Start();
        Host.Step();
        AssertCovering();
        Assert.Equal(title, Screen!.Find("Root/Title")!.GetComponent<Text>()!.Content);
        Assert.StartsWith(loading, Screen.Find("Root/LoadingTxt")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);

        // Through the managers, the scene change and the plant's first frames under it.
        bool plantSeenUnder = false;
        Assert.True(Host.RunUntil(() =>
        {
            // Tested before the covering check, because the screen may go once the game has
            // booted.
            if (GameEntry.Booted) return true;
            AssertCovering();
            // Keeps the first sighting: the plant has to exist under the screen at some poll
            // before the boot ends.
            plantSeenUnder |= World.Current.FindComponent<MainConveyorBeltCom>() != null;
            return false;
        }, 10f), string.Join(" | ", Errors()));
        Assert.True(plantSeenUnder);
        Assert.NotNull(Mgr.uiMgr.Get<TopPanel>());

        Assert.True(Host.RunUntil(() => Screen == null, 1f));
        Assert.Empty(Errors());
    }
}
