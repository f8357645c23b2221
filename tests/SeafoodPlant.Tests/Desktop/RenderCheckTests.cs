using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The real window under a virtual screen, checked by the pixels of its screenshot.</summary>
public class RenderCheckTests : WorldTest
{
    static string[] VirtualScreen()
    {
        var xvfb = ChildProcess.FindOnPath("xvfb-run");
        Assert.True(xvfb != null, "xvfb-run is missing: the render check needs a virtual screen (apt-get install xvfb xauth)");
        return new[] { xvfb!, "-a", "-s", "-screen 0 1280x1024x24" };
    }

    Png Shoot(string[] args, IReadOnlyDictionary<string, string>? environment = null) => Shoot(args, environment, out _);

    Png Shoot(string[] args, IReadOnlyDictionary<string, string>? environment, out string output)
    {
        var shot = Path.Combine(DataDir, "shots", "frame.png");
        var run = ChildProcess.Desktop.Run(args.Concat(new[] { "--screenshot", shot, "--data-dir", DataDir }), wrapper: VirtualScreen(), set: environment);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // The one warning a run may give is the missing sound device's.
        var warnings = run.Output.Split('\n').Where(l => l.StartsWith("[warn]")).ToArray();
        Assert.True(warnings.Length == 0 || warnings is [var w] && w.Contains("sound"), run.Output);
        output = run.Output;
        return Png.Read(File.ReadAllBytes(shot));
    }

    static bool Dominant(int main, int other1, int other2) => main > 80 && main > 2 * Math.Max(other1, other2);

    [Fact]
    public void The_check_scene_shows_its_shapes_where_the_camera_maths_puts_them()
    {
        const int W = 360, H = 640;
        var png = Shoot(new[] { "--scene", RenderCheckScene.NAME, "--frames", "10", "--size", $"{W}x{H}" });
        Assert.Equal((W, H), (png.Width, png.Height));

        Platform.ScreenWidth = W;
        Platform.ScreenHeight = H;
        RenderCheckScene.Register();
        SceneLoading.Load(RenderCheckScene.NAME);
        var cam = Camera.Main!;
        (byte R, byte G, byte B, byte A) At(Vector3 world)
        {
            var s = cam.WorldToScreenPoint(world);
            return png[(int)s.X, H - 1 - (int)s.Y];
        }

        var red = At(RenderCheckScene.RedBox);
        var green = At(RenderCheckScene.GreenBox);
        var blue = At(RenderCheckScene.BlueSphere);
        Assert.True(Dominant(red.R, red.G, red.B), $"red box centre is {red}");
        Assert.True(Dominant(green.G, green.R, green.B), $"green box centre is {green}");
        Assert.True(Dominant(blue.B, blue.R, blue.G), $"blue sphere centre is {blue}");

        var bg = RenderCheckScene.Background;
        var expected = ((int)(bg.R * 255 + 0.5f), (int)(bg.G * 255 + 0.5f), (int)(bg.B * 255 + 0.5f));
        foreach (var (x, y) in new[] { (2, 2), (W - 3, 2), (2, H - 3), (W - 3, H - 3) })
            Assert.Equal(expected, (png[x, y].R, png[x, y].G, png[x, y].B));
        var between = At((RenderCheckScene.RedBox + RenderCheckScene.GreenBox) / 2);
        Assert.Equal(expected, (between.R, between.G, between.B));

        var badge = At(RenderCheckScene.Badge);
        Assert.True(badge.R > 150 && badge.G > 150 && badge.B > 150, $"the UI badge drawn over the sphere is {badge}");

        // A lit box shows its faces in different shades of its colour.
        var shades = new HashSet<(byte, byte, byte)>();
        float half = RenderCheckScene.BoxSize / 2;
        for (float dx = -half; dx <= half; dx += half / 5)
            for (float dy = -half; dy <= half; dy += half / 5)
            {
                var p = At(RenderCheckScene.RedBox + new Vector3(dx, dy, 0f));
                if (Dominant(p.R, p.G, p.B)) shades.Add((p.R, p.G, p.B));
            }
        Assert.True(shades.Count >= 3, $"the red box shows {shades.Count} shades");
    }

    [Fact]
    public void The_boot_runs_in_a_window_fitted_to_the_screen_and_saves_its_last_frame()
    {
        var png = Shoot(new[] { "--frames", "120" });
        Assert.Equal(WindowFit.Fit(1280, 1024), (png.Width, png.Height));
        Assert.Equal(255, png[png.Width / 2, png.Height / 2].A);
    }

    [Fact]
    public void With_a_sound_device_the_check_scene_plays_its_looping_tone_through_raylib()
    {
        // ALSA's null device takes the samples and drops them: a sound device on any machine.
        var home = Path.Combine(DataDir, "home");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        Shoot(new[] { "--scene", RenderCheckScene.NAME, "--frames", "90", "--size", "180x320" }, new Dictionary<string, string> { ["HOME"] = home }, out var output);
        Assert.DoesNotContain("No sound device", output);
    }
}
