using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using SeafoodPlant.RenderBench;

// Frame cost of our renderer on the real plant, with the sun's shadows as the game sets them and
// without, beside the fastest plain loop for the same triangles, in one window at the game's size,
// in alternating rounds so all see the same machine; what our renderer allocates a frame and how
// many shapes it drew and culled; hard and soft shadows; the HUD's cost. --row prints the main
// figures as one line of key=value pairs, --shots DIR saves a frame of each loop.
const int Width = 720, Height = 1280, Rounds = 5, FramesPerRound = 30;

if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("No display: run under a virtual screen, e.g. xvfb-run -a -s \"-screen 0 1200x2000x24\" dotnet run -c Release --project bench/SeafoodPlant.RenderBench");
    return 3;
}
bool row = args.Contains("--row");
int shots = Array.IndexOf(args, "--shots");
string? shotFolder = shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null;

using var plant = new PlantScene();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint); // as the game's window asks
Raylib.InitWindow(Width, Height, "Seafood Plant render bench");
Platform.ScreenWidth = Raylib.GetRenderWidth();
Platform.ScreenHeight = Raylib.GetRenderHeight();
plant.Play();
var camera = Camera.Main ?? throw new InvalidOperationException("the plant has no main camera");
var sun = Light.Main;
var renderer = new SceneRenderer();
var bare = new BareLoop(camera, sun);
var ui = new UiRenderer();

double Frames(Action draw)
{
    long start = Stopwatch.GetTimestamp();
    for (int i = 0; i < FramesPerRound; i++)
    {
        Raylib.BeginDrawing();
        draw();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndDrawing();
    }
    return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound;
}

double BytesPerFrame(Action draw)
{
    long bytes = 0;
    for (int i = 0; i < FramesPerRound; i++)
    {
        Raylib.BeginDrawing();
        long before = GC.GetAllocatedBytesForCurrentThread();
        draw();
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        Raylib.EndDrawing();
    }
    return bytes / (double)FramesPerRound;
}

// Alternating rounds of each loop, after one round each to warm up the JIT and the driver.
double[][] Alternate(params Action[] loops)
{
    var rounds = new double[loops.Length][];
    for (int l = 0; l < loops.Length; l++)
    {
        rounds[l] = new double[Rounds];
        Frames(loops[l]);
    }
    for (int r = 0; r < Rounds; r++)
        for (int l = 0; l < loops.Length; l++) rounds[l][r] = Frames(loops[l]);
    return rounds;
}

static double Median(double[] xs)
{
    var sorted = (double[])xs.Clone();
    Array.Sort(sorted);
    return sorted[sorted.Length / 2];
}

var settled = sun?.Shadows ?? LightShadows.None;
// Ours as the game draws it, ours without the sun's shadows (what the plain loop does), the plain loop.
void Unshadowed()
{
    if (sun != null) sun.Shadows = LightShadows.None;
    renderer.Draw();
    if (sun != null) sun.Shadows = settled;
}
var main = Alternate(renderer.Draw, Unshadowed, bare.Draw);
double ours = Median(main[0]), unshadowed = Median(main[1]), theirs = Median(main[2]);
double bytes = BytesPerFrame(renderer.Draw);
int drawn = renderer.DrawnShapes, culled = renderer.CulledShapes;

// The sun's shadows hard and soft, in alternating rounds.
double hard = 0, soft = 0;
if (!row && sun != null)
{
    var rounds = Alternate(() => { sun.Shadows = LightShadows.Hard; renderer.Draw(); }, () => { sun.Shadows = LightShadows.Soft; renderer.Draw(); });
    hard = Median(rounds[0]);
    soft = Median(rounds[1]);
    sun.Shadows = settled;
}

double hud = 0, hudBytes = 0;
int hudCalls = 0;
if (!row)
{
    hud = Median(Alternate(ui.Draw)[0]);
    hudBytes = BytesPerFrame(ui.Draw);
    hudCalls = ui.DrawCalls;
}

if (shotFolder != null)
{
    foreach (var (name, draw) in new (string, Action)[] { ("ours.png", renderer.Draw), ("bare.png", bare.Draw), ("hud.png", () => { renderer.Draw(); ui.Draw(); }) })
    {
        Raylib.BeginDrawing();
        draw();
        Screenshot.Save(Path.Combine(shotFolder, name));
        Raylib.EndDrawing();
    }
}
int width = Platform.ScreenWidth, height = Platform.ScreenHeight;
ui.Dispose();
bare.Dispose();
renderer.Dispose();
Raylib.CloseWindow();

var inv = CultureInfo.InvariantCulture;
if (row)
{
    Console.WriteLine(string.Format(inv, "render ours_ms={0:0.000} unshadowed_ms={1:0.000} bare_ms={2:0.000} ratio={3:0.00} unshadowed_ratio={4:0.00} bytes_per_frame={5:0} drawn={6} culled={7} shapes={8} triangles={9} size={10}x{11} shadows={12}",
        ours, unshadowed, theirs, ours / theirs, unshadowed / theirs, bytes, drawn, culled, bare.Shapes, bare.Triangles, width, height, settled));
    return 0;
}
Console.WriteLine(string.Format(inv, "render: the plant after a minute of play, {0} shapes, {1} triangles, {2}x{3}, median of {4} rounds of {5} frames",
    bare.Shapes, bare.Triangles, width, height, Rounds, FramesPerRound));
Console.WriteLine(string.Format(inv, "render: frame ours {0:0.000} ms (sun's shadows {1}), without the shadows {2:0.000} ms; bare instanced lit loop {3:0.000} ms; ratio {4:0.00}, without the shadows {5:0.00}",
    ours, settled, unshadowed, theirs, ours / theirs, unshadowed / theirs));
Console.WriteLine(string.Format(inv, "render: ours drew {0} shapes and culled {1}; it allocates {2:0} bytes a frame", drawn, culled, bytes));
Console.WriteLine(string.Format(inv, "render: sun's shadows hard {0:0.000} ms, soft {1:0.000} ms a frame", hard, soft));
Console.WriteLine(string.Format(inv, "render: the game's HUD {0:0.000} ms a frame in {2} draw calls; drawing it allocates {1:0} bytes a frame", hud, hudBytes, hudCalls));
return 0;
