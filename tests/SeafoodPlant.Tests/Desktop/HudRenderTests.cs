using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The game in the real window: the heads-up display's pictures and numbers where the layout puts them.</summary>
public class HudRenderTests : GameTest
{
    const int Width = 540, Height = 960;

    /// <summary>A rectangle of the interface in screenshot pixels (rows from the top), as the same layout places it headless.</summary>
    readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        public (int X, int Y) Centre => ((int)((Left + Right) / 2), (int)((Top + Bottom) / 2));
    }

    static Box OnScreen(Component part)
    {
        var (lowerLeft, upperRight) = ScreenCorners(part.Node.UiRect!);
        return new Box(lowerLeft.X, Height - upperRight.Y, upperRight.X, Height - lowerLeft.Y);
    }

    static bool Ink((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    static bool Gold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 140 && p.B < 120;

    [FactNeeding(Need.Xdotool)]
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
        // The window opens once the top bar has said it is up; then the coin shows as soon as it is drawn.
        using var run = ScriptedWindow.Start(Path.Combine(DataDir, "x"), "720x1280x24", ["--size", $"{Width}x{Height}", "--data-dir", windowData]);
        (byte R, byte G, byte B) Px(int x, int y) => run.Pixel(new Vector2(x, y));
        bool Blue((byte R, byte G, byte B) p, int by) => p.B > p.R + by;
        // The panels may still be on their way in when the window opens: each check waits for its colour.
        run.WaitUntil(() => Gold(Px(coin.Centre.X, coin.Centre.Y)), "the coin's gold at its centre");
        run.WaitUntil(() => Blue(Px(gem.Centre.X, gem.Centre.Y), 50), "the gem's blue at its centre");
        run.WaitUntil(() => Blue(Px((int)machines.Left + 12, (int)machines.Bottom - 30), 60), "the machines button's blue");

        // "10" in white on the dark pill: two separate strokes of ink, not a filled box.
        var inkColumns = new List<int>();
        for (int x = (int)money.Left + 1; x < (int)money.Right - 1; x++)
            for (int y = (int)money.Top + 1; y < (int)money.Bottom - 1; y++)
                if (Ink(Px(x, y))) { inkColumns.Add(x); break; }
        Assert.NotEmpty(inkColumns);
        int runs = 1;
        for (int i = 1; i < inkColumns.Count; i++) if (inkColumns[i] != inkColumns[i - 1] + 1) runs++;
        Assert.True(runs >= 2, $"the number drew as {runs} run(s) of ink across columns {inkColumns[0]}..{inkColumns[^1]}");
        Assert.True(inkColumns.Count < (money.Right - money.Left) / 3, "the number fills its box like a block");
        var pill = Px((int)money.Left + 4, money.Centre.Y);
        Assert.True(pill.R + pill.G + pill.B < 3 * 110, $"pill behind the number {pill}");
        run.Terminate();
        Assert.True(run.WaitForExit() == 0, run.Output + run.Errors);
    }
}
