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
// figures as one line of key=value pairs, --shots DIR saves a frame of each loop. The game's own
// frame (a frame of play, the scene, the HUD and the swap) goes on playing the plant, with the
// sun's shadows and without, and with them while the view is dragged. --smoothing none, msaa2, msaa4 or filter picks how the scene's edges
// are smoothed (the game's default when not given); every loop draws the scene that way.
const int Width = 720, Height = 1280, Rounds = 5, FramesPerRound = 30;

if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("No display: run under a virtual screen, e.g. xvfb-run -a -s \"-screen 0 1200x2000x24\" dotnet run -c Release --project bench/SeafoodPlant.RenderBench");
    return 3;
}
bool row = args.Contains("--row");
int smoothingAt = Array.IndexOf(args, "--smoothing");
var smoothing = smoothingAt >= 0 && smoothingAt + 1 < args.Length
    ? EdgeSmoothings.Parse(args[smoothingAt + 1]) ?? throw new ArgumentException("--smoothing needs one of " + EdgeSmoothings.Names)
    : EdgeSmoothings.Default;
int shots = Array.IndexOf(args, "--shots");
string? shotFolder = shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null;

using var plant = new PlantScene();
// As the game's window does.
NativeHeap.KeepFreed();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(Width, Height, "Seafood Plant render bench");
Platform.ScreenWidth = Raylib.GetRenderWidth();
Platform.ScreenHeight = Raylib.GetRenderHeight();
plant.Play();
var camera = Camera.Main ?? throw new InvalidOperationException("the plant has no main camera");
var sun = Light.Main;
var renderer = new SceneRenderer();
using var target = SceneTarget.For(smoothing);
// The scene drawn the chosen way into the window, and what draws the plain loop so.
Action Smoothed(Action scene) => () =>
{
    renderer.DrawsInto = target?.Begin() ?? 0;
    scene();
    target?.End();
};
var bare = new BareLoop(camera, sun);
var ui = new UiRenderer();

// The processor time of the last round, all threads (the software renderer's too): on a machine
// others share, what a frame costs shows there when its wall time waits for a turn.
double lastCpuMs = 0;
var self = Process.GetCurrentProcess();
double Frames(Action draw)
{
    self.Refresh();
    var cpuBefore = self.TotalProcessorTime;
    long start = Stopwatch.GetTimestamp();
    for (int i = 0; i < FramesPerRound; i++)
    {
        Raylib.BeginDrawing();
        draw();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndDrawing();
    }
    self.Refresh();
    lastCpuMs = (self.TotalProcessorTime - cpuBefore).TotalMilliseconds / FramesPerRound;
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
// The processor times of each round go in cpu, by loop.
double[][] Alternate(params Action[] loops) => AlternateCpu(out _, loops);
double[][] AlternateCpu(out double[][] cpu, params Action[] loops)
{
    var rounds = new double[loops.Length][];
    cpu = new double[loops.Length][];
    for (int l = 0; l < loops.Length; l++)
    {
        rounds[l] = new double[Rounds];
        cpu[l] = new double[Rounds];
        Frames(loops[l]);
    }
    for (int r = 0; r < Rounds; r++)
        for (int l = 0; l < loops.Length; l++)
        {
            rounds[l][r] = Frames(loops[l]);
            cpu[l][r] = lastCpuMs;
        }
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
Action ours = Smoothed(renderer.Draw), oursUnshadowed = Smoothed(Unshadowed), bareDraw = Smoothed(bare.Draw);
var main = Alternate(ours, oursUnshadowed, bareDraw);
double oursMs = Median(main[0]), unshadowed = Median(main[1]), theirs = Median(main[2]);
double bytes = BytesPerFrame(ours);
int drawn = renderer.DrawnShapes, culled = renderer.CulledShapes;

// The game's own frame on a plant that goes on playing: how often the map of what never moves is drawn again.
void GameFrame()
{
    plant.Step();
    ours();
    ui.Draw();
}
void GameFrameUnshadowed()
{
    plant.Step();
    oursUnshadowed();
    ui.Draw();
}
int staticDrawsBefore = renderer.StaticShadowDraws;
var game = AlternateCpu(out var gameCpu, GameFrame, GameFrameUnshadowed);
double gameMs = Median(game[0]), gameUnshadowedMs = Median(game[1]);
double gameCpuMs = Median(gameCpu[0]), gameUnshadowedCpuMs = Median(gameCpu[1]);
double staticRedraws = (renderer.StaticShadowDraws - staticDrawsBefore) / (double)((Rounds + 1) * FramesPerRound);

// The game's own frame with shadows while the view is dragged to and fro, a tenth of a unit a
// frame, turning every two seconds: how often a drag draws the still casters' shadows again.
int dragFrame = 0;
var dragFrom = camera.Node.LocalPosition;
void GameFrameDragging()
{
    dragFrame++;
    camera.Node.LocalPosition += camera.Node.Right * ((dragFrame / 120) % 2 == 0 ? 0.1f : -0.1f);
    GameFrame();
}
staticDrawsBefore = renderer.StaticShadowDraws;
double dragMs = Median(Alternate(GameFrameDragging)[0]);
double dragRedraws = (renderer.StaticShadowDraws - staticDrawsBefore) / (double)((Rounds + 1) * FramesPerRound);
camera.Node.LocalPosition = dragFrom;

// The sun's shadows hard and soft, in alternating rounds.
double hard = 0, soft = 0;
if (!row && sun != null)
{
    var rounds = Alternate(() => { sun.Shadows = LightShadows.Hard; ours(); }, () => { sun.Shadows = LightShadows.Soft; ours(); });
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
    foreach (var (name, draw) in new (string, Action)[] { ("ours.png", ours), ("bare.png", bareDraw), ("hud.png", () => { ours(); ui.Draw(); }) })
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
    Console.WriteLine(string.Format(inv, "render ours_ms={0:0.000} unshadowed_ms={1:0.000} bare_ms={2:0.000} ratio={3:0.00} unshadowed_ratio={4:0.00} bytes_per_frame={5:0} drawn={6} culled={7} shapes={8} triangles={9} size={10}x{11} shadows={12} " +
        "game_ms={13:0.000} game_fps={14:0.0} game_unshadowed_ms={15:0.000} game_unshadowed_fps={16:0.0} game_shadow_ratio={17:0.00} static_redraws={18:0.000} smoothing={19} game_cpu_ms={20:0.000} game_unshadowed_cpu_ms={21:0.000} " +
        "drag_ms={22:0.000} drag_static_redraws={23:0.000}",
        oursMs, unshadowed, theirs, oursMs / theirs, unshadowed / theirs, bytes, drawn, culled, bare.Shapes, bare.Triangles, width, height, settled,
        gameMs, 1000 / gameMs, gameUnshadowedMs, 1000 / gameUnshadowedMs, gameMs / gameUnshadowedMs, staticRedraws, EdgeSmoothings.Name(smoothing), gameCpuMs, gameUnshadowedCpuMs,
        dragMs, dragRedraws));
    return 0;
}
Console.WriteLine(string.Format(inv, "render: the plant after a minute of play, {0} shapes, {1} triangles, {2}x{3}, median of {4} rounds of {5} frames",
    bare.Shapes, bare.Triangles, width, height, Rounds, FramesPerRound));
Console.WriteLine(string.Format(inv, "render: frame ours {0:0.000} ms (sun's shadows {1}), without the shadows {2:0.000} ms; bare instanced lit loop {3:0.000} ms; ratio {4:0.00}, without the shadows {5:0.00}",
    oursMs, settled, unshadowed, theirs, oursMs / theirs, unshadowed / theirs));
Console.WriteLine(string.Format(inv, "render: the game's own frame (play, scene, HUD, swap) {0:0.000} ms ({1:0.0} fps) with the sun's shadows, {2:0.000} ms ({3:0.0} fps) without; ratio {4:0.00}; the still casters' shadows drawn again in {5:0.0} % of frames; edges smoothed: {6}",
    gameMs, 1000 / gameMs, gameUnshadowedMs, 1000 / gameUnshadowedMs, gameMs / gameUnshadowedMs, 100 * staticRedraws, EdgeSmoothings.Name(smoothing)));
Console.WriteLine(string.Format(inv, "render: the game's own frame while the view is dragged {0:0.000} ms ({1:0.0} fps) with the sun's shadows; the still casters' shadows drawn again in {2:0.0} % of its frames",
    dragMs, 1000 / dragMs, 100 * dragRedraws));
Console.WriteLine(string.Format(inv, "render: ours drew {0} shapes and culled {1}; it allocates {2:0} bytes a frame", drawn, culled, bytes));
Console.WriteLine(string.Format(inv, "render: sun's shadows hard {0:0.000} ms, soft {1:0.000} ms a frame", hard, soft));
Console.WriteLine(string.Format(inv, "render: the game's HUD {0:0.000} ms a frame in {2} draw calls; drawing it allocates {1:0} bytes a frame", hud, hudBytes, hudCalls));
return 0;
