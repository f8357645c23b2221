using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The game in a real landscape window: the heads-up display as the player sees it there.</summary>
public class LandscapeWindowTests : GameTest
{
    const int Width = 1280, Height = 720;

    /// <summary>A rectangle in screenshot pixels, rows from the top.</summary>
    readonly record struct Box(int Left, int Top, int Right, int Bottom)
    {
        public int Width => Right - Left + 1;
        public int Height => Bottom - Top + 1;
        public override string ToString() => $"({Left}, {Top})..({Right}, {Bottom})";
    }

    static Box OnScreen(Component part)
    {
        var (low, high) = ScreenCorners(part.Node.UiRect!);
        return new Box((int)MathF.Floor(low.X), (int)MathF.Floor(Height - high.Y), (int)MathF.Ceiling(high.X) - 1, (int)MathF.Ceiling(Height - low.Y) - 1);
    }

    // The bright faces of the four menu buttons; the sea and the plant's shaded sides are darker or greyer.
    static readonly Func<(byte R, byte G, byte B, byte A), bool>[] Faces =
    {
        static p => p.B >= 200 && p.B - p.R >= 100,
        static p => p.G >= 150 && p.G - p.R >= 50 && p.G - p.B >= 50,
        static p => p.R >= 200 && p.G is >= 110 and <= 200 && p.B <= 110,
        static p => p.R >= 190 && p.G <= 120 && p.B <= 120,
    };

    static Func<(byte R, byte G, byte B, byte A), bool> FaceLike((byte R, byte G, byte B, byte A) seed) =>
        Faces.FirstOrDefault(face => face(seed)) ?? throw new Xunit.Sdk.XunitException($"no menu button's face at the seed: {seed}");

    // Seeded a tenth of the way in from the left and just above the lip, clear of icon and title.
    static (int X, int Y) Seed(Box box) => (box.Left + box.Width / 10, box.Bottom - box.Height / 16);

    /// <summary>How far the button's face runs each way from a seed on it, along its row and its column, stepping over its icon and title.</summary>
    static Box Measure(Png png, int x, int y)
    {
        var face = FaceLike(png[x, y]);
        int Run(int from, int step, int limit, Func<int, (byte R, byte G, byte B, byte A)> at)
        {
            int last = from, misses = 0;
            for (int i = from + step; i != limit && misses < 4; i += step)
            {
                if (face(at(i))) { last = i; misses = 0; }
                else misses++;
            }
            return last;
        }
        return new Box(Run(x, -1, -1, i => png[i, y]), Run(y, -1, -1, j => png[x, j]), Run(x, 1, png.Width, i => png[i, y]), Run(y, 1, png.Height, j => png[x, j]));
    }

    [FactNeeding(Need.Xdotool)]
    public void The_four_menu_buttons_take_no_more_than_a_fifth_of_the_lower_half_of_a_1280_by_720_window()
    {
        (Platform.ScreenWidth, Platform.ScreenHeight) = (Width, Height);
        BootToGameScene();
        Host.Step();
        var main = Mgr.uiMgr.Get<MainPanel>()!.m_panel!;
        var laidOut = new[] { main.MachineBtn!, main.ManagerBtn!, main.OderBtn!, main.ShopBtn! }.Select(OnScreen).ToArray();

        var game = Path.Combine(DataDir, "game");
        SavedGames.PastNewPlayerTutorial(game);
        var shot = Path.Combine(DataDir, "landscape.png");
        // The window ends with a picture of its last frame; it is asked to end once the display is up.
        using (var window = ScriptedWindow.Start(Path.Combine(DataDir, "x"), "1920x1080x24",
            ["--size", $"{Width}x{Height}", "--data-dir", game, "--frames", "2147483647", "--screenshot", shot]))
        {
            // The boot screen fades away after the display is up: the faces must show first.
            window.WaitUntil(() => laidOut.All(box =>
            {
                var (r, g, b) = window.Pixel(new Vector2(Seed(box).X, Seed(box).Y));
                return Faces.Any(face => face((r, g, b, 255)));
            }), "the four menu buttons' faces");
            window.Terminate();
            Assert.True(window.WaitForExit() == 0, window.Output + window.Errors);
        }
        var png = Png.Read(File.ReadAllBytes(shot));
        Assert.Equal((Width, Height), (png.Width, png.Height));

        int area = 0;
        foreach (var box in laidOut)
        {
            var drawn = Measure(png, Seed(box).X, Seed(box).Y);
            Assert.True(drawn.Top >= Height / 2, $"a menu button reaches up to row {drawn.Top}");
            Assert.InRange(drawn.Width, box.Width * 0.8f, box.Width * 1.1f);
            Assert.InRange(drawn.Height, box.Height * 0.8f, box.Height * 1.1f);
            area += drawn.Width * drawn.Height;
        }
        Assert.True(area <= Width * (Height / 2) / 5, $"the menu buttons cover {area} pixels of the lower half's {Width * Height / 2}");
    }
}
