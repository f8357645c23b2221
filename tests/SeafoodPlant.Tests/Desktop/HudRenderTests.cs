using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The game in the real window: the heads-up display's pictures and numbers where the layout puts them.</summary>
public class HudRenderTests : GameTest
{
    const int Width = 720, Height = 1280;

    /// <summary>A rectangle of the interface in screenshot pixels (rows from the top), as the same layout places it headless.</summary>
    readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        public (int X, int Y) Centre => ((int)((Left + Right) / 2), (int)((Top + Bottom) / 2));
    }

    static Box OnScreen(Component part)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        part.Node.UiRect!.GetCornersInWorld(corners);
        var cam = Mgr.uiMgr.GetUICam()!;
        var lowerLeft = cam.WorldToScreenPoint(corners[0]);
        var upperRight = cam.WorldToScreenPoint(corners[2]);
        return new Box(lowerLeft.X, Height - upperRight.Y, upperRight.X, Height - lowerLeft.Y);
    }

    static bool Ink((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 200 && p.B > 200;

    [Fact]
    public void The_top_bar_shows_its_icons_on_dark_pills_and_its_numbers_in_the_font()
    {
        Platform.ScreenWidth = Width;
        Platform.ScreenHeight = Height;
        BootToGameScene();
        Host.RunFrames(2);
        var top = Mgr.uiMgr.Get<TopPanel>()!.m_panel!;
        var main = Mgr.uiMgr.Get<MainPanel>()!.m_panel!;
        Box coin = OnScreen(top.MoneyIconImg!), gem = OnScreen(top.GemIconImg!), money = OnScreen(top.MoneyNumTxt!), machines = OnScreen(main.MachineBtn!);

        // The window keeps its own save folder: this test's world holds the other one.
        var windowData = Path.Combine(DataDir, "window");
        SavedGames.PastNewPlayerTutorial(windowData);
        // Enough frames for the two-second boot: the lit, shadowed scene takes several milliseconds a
        // frame even on a fast machine's virtual screen.
        var png = WindowShot.Take(windowData, ["--frames", "900", "--size", $"{Width}x{Height}"], out var output, screen: "1200x2000x24");
        Assert.Contains("get!", output);

        var gold = png[coin.Centre.X, coin.Centre.Y];
        Assert.True(gold.R > 200 && gold.G > 140 && gold.B < 120, $"coin centre {gold}");
        var blue = png[gem.Centre.X, gem.Centre.Y];
        Assert.True(blue.B > blue.R + 50, $"gem centre {blue}");
        var button = png[(int)machines.Left + 12, (int)machines.Bottom - 30];
        Assert.True(button.B > button.R + 60, $"machines button {button}");

        // "10" in white on the dark pill: two separate strokes of ink, not a filled box.
        var inkColumns = new List<int>();
        for (int x = (int)money.Left + 1; x < (int)money.Right - 1; x++)
            for (int y = (int)money.Top + 1; y < (int)money.Bottom - 1; y++)
                if (Ink(png[x, y])) { inkColumns.Add(x); break; }
        Assert.NotEmpty(inkColumns);
        int runs = 1;
        for (int i = 1; i < inkColumns.Count; i++) if (inkColumns[i] != inkColumns[i - 1] + 1) runs++;
        Assert.True(runs >= 2, $"the number drew as {runs} run(s) of ink across columns {inkColumns[0]}..{inkColumns[^1]}");
        Assert.True(inkColumns.Count < (money.Right - money.Left) / 3, "the number fills its box like a block");
        var pill = png[(int)money.Left + 4, money.Centre.Y];
        Assert.True(pill.R + pill.G + pill.B < 3 * 110, $"pill behind the number {pill}");
    }
}
