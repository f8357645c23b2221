using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The real window under a virtual screen, checked by the pixels of its screenshot.</summary>
public class RenderCheckTests : WorldTest
{

    Png Shoot(string[] args, IReadOnlyDictionary<string, string>? environment = null) => Shoot(args, environment, out _);

    Png Shoot(string[] args, IReadOnlyDictionary<string, string>? environment, out string output) => WindowShot.Take(DataDir, args, out output, environment);

    // Pixels this close to a shape's edge are not checked, and channels may be this far off.
    const int Margin = 3, Tolerance = 3;

    /// <summary>A mesh as the camera that draws its layer projects it: the hull of its vertices on the screen, y up.</summary>
    sealed record Footprint(string Name, Vector2[] Hull, Color Color, float CameraDepth);

    static Footprint Project(MeshRenderer r)
    {
        var cam = RenderScene.Cameras.Single(c => c.Renders(r.Node.Layer));
        var toWorld = r.ShapeToWorld;
        var points = ShapeMeshes.Get(r.Shape).Positions.Select(v =>
        {
            var s = cam.WorldToScreenPoint(Vector3.Transform(v, toWorld));
            return new Vector2(s.X, s.Y);
        });
        return new Footprint(r.Node.Name, ConvexHull(points), r.Color, cam.Depth);
    }

    /// <summary>Counter-clockwise, by the monotone chain.</summary>
    static Vector2[] ConvexHull(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        var hull = new List<Vector2>();
        foreach (var pass in new[] { sorted, sorted.Reverse().ToArray() })
        {
            int start = hull.Count;
            foreach (var p in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull.ToArray();
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>How far the point lies outside the hull, negative inside; never more than the true distance.</summary>
    static float Outside(Vector2[] hull, Vector2 p)
    {
        float worst = float.MinValue;
        for (int i = 0; i < hull.Length; i++)
        {
            Vector2 a = hull[i], b = hull[(i + 1) % hull.Length];
            // Copies of one vertex, apart by rounding alone, give an edge of no sure direction.
            float length = Vector2.Distance(a, b);
            if (length > 0.5f) worst = Math.Max(worst, -Cross(a, b, p) / length);
        }
        return worst;
    }

    /// <summary>The colour lit or in shade: some share of it, up to all of it, the same share in every channel.</summary>
    static bool IsShadeOf((byte R, byte G, byte B, byte A) pixel, Color c)
    {
        var seen = new Vector3(pixel.R, pixel.G, pixel.B) / 255f;
        var own = new Vector3(c.R, c.G, c.B);
        float share = Vector3.Dot(seen, own) / Vector3.Dot(own, own);
        var off = Vector3.Abs(seen - share * own);
        return share is >= 0.3f and <= 1.02f && MathF.Max(off.X, MathF.Max(off.Y, off.Z)) <= 4 * Tolerance / 255f;
    }

    static bool IsColor((byte R, byte G, byte B, byte A) pixel, Color c) =>
        Math.Abs(pixel.R - c.R * 255) <= Tolerance && Math.Abs(pixel.G - c.G * 255) <= Tolerance && Math.Abs(pixel.B - c.B * 255) <= Tolerance;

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
        // Later cameras draw over earlier ones: the UI badge over the sphere it sits behind.
        var shapes = RenderScene.MeshRenderers.Select(Project).OrderByDescending(f => f.CameraDepth).ToArray();
        Assert.Equal(new[] { "Badge", "BlueSphere", "GreenBox", "RedBox" }, shapes.Select(f => f.Name).Order());
        var cam = Camera.Main!;
        var sparks = RenderScene.ParticleEmitters.Single();
        var sparksAt = cam.WorldToScreenPoint(sparks.Node.WorldPosition);
        float sparksReach = (sparks.StartSpeed * sparks.Lifetime + sparks.StartSize) * H / (2 * cam.OrthographicSize) + Margin;

        var wrong = new List<string>();
        var seen = shapes.ToDictionary(f => f.Name, _ => new List<(byte, byte, byte)>());
        int background = 0;
        for (int row = 0; row < H; row += 3)
            for (int x = 0; x < W; x += 3)
            {
                var at = new Vector2(x + 0.5f, H - row - 0.5f);
                // Where the particles fly is left out: their pixels change from frame to frame.
                if (Vector2.Distance(at, new Vector2(sparksAt.X, sparksAt.Y)) < sparksReach) continue;
                var pixel = png[x, row];
                // The topmost shape the pixel lies well inside; pixels near an edge are left out.
                Footprint? top = null;
                bool edge = false;
                foreach (var f in shapes)
                {
                    float d = Outside(f.Hull, at);
                    if (d <= -Margin) { top = f; break; }
                    if (d < Margin) { edge = true; break; }
                }
                if (edge) continue;
                if (top == null)
                {
                    background++;
                    if (!IsColor(pixel, RenderCheckScene.Background)) wrong.Add($"({x},{row}) should be background but is {pixel}");
                }
                else
                {
                    seen[top.Name].Add((pixel.R, pixel.G, pixel.B));
                    if (!IsShadeOf(pixel, top.Color)) wrong.Add($"({x},{row}) should be {top.Name} but is {pixel}");
                }
            }

        Assert.True(wrong.Count == 0, $"{wrong.Count} pixels are off, such as:\n" + string.Join("\n", wrong.Take(10)));
        Assert.True(background > W * H / 9 / 2, $"only {background} background pixels were checked");
        Assert.All(seen, s => Assert.True(s.Value.Count >= 50, $"only {s.Value.Count} pixels of {s.Key} were checked"));
        // A lit box shows three faces in three shades of its colour.
        foreach (var box in new[] { "RedBox", "GreenBox" })
            Assert.True(seen[box].Distinct().Count() >= 3, $"{box} shows {seen[box].Distinct().Count()} shades");
    }

    [Fact]
    public void The_boot_runs_in_a_window_fitted_to_the_screen_and_saves_its_last_frame()
    {
        // A small screen keeps the software-drawn frames cheap; the fit is the same rule at any size.
        var png = WindowShot.Take(DataDir, new[] { "--frames", "30" }, out _, screen: "640x512x24");
        Assert.Equal(WindowFit.Fit(640, 512), (png.Width, png.Height));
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
