using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using SeafoodPlant.RenderBench;

// Frame cost of our renderer beside a bare raylib loop drawing the same shapes, in one window,
// in alternating rounds so both see the same machine; and what our renderer allocates a frame.
const int Width = 540, Height = 960, ShadowWidth = 720, ShadowHeight = 1280, Rounds = 7, FramesPerRound = 120;

if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("No display: run under a virtual screen, e.g. xvfb-run -a dotnet run -c Release --project bench/SeafoodPlant.RenderBench");
    return 3;
}

using var world = new World();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(Width, Height, "Seafood Plant render bench");
Platform.ScreenWidth = Raylib.GetRenderWidth();
Platform.ScreenHeight = Raylib.GetRenderHeight();
var camera = BenchScene.Load();
var renderer = new SceneRenderer();
var bare = new BareLoop(camera);

double Frames(Action draw, out double submitMs)
{
    long submit = 0;
    long start = Stopwatch.GetTimestamp();
    for (int i = 0; i < FramesPerRound; i++)
    {
        Raylib.BeginDrawing();
        long s = Stopwatch.GetTimestamp();
        draw();
        Rlgl.DrawRenderBatchActive();
        submit += Stopwatch.GetTimestamp() - s;
        Raylib.EndDrawing();
    }
    submitMs = Stopwatch.GetElapsedTime(0, submit).TotalMilliseconds / FramesPerRound;
    return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerRound;
}

Frames(renderer.Draw, out _); // warm up the JIT, the driver and the batch
Frames(bare.Draw, out _);
var ours = new double[Rounds];
var theirs = new double[Rounds];
var oursSubmit = new double[Rounds];
var theirsSubmit = new double[Rounds];
for (int r = 0; r < Rounds; r++)
{
    ours[r] = Frames(renderer.Draw, out oursSubmit[r]);
    theirs[r] = Frames(bare.Draw, out theirsSubmit[r]);
}

long before = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < FramesPerRound; i++)
{
    Raylib.BeginDrawing();
    renderer.Draw();
    Raylib.EndDrawing();
}
double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)FramesPerRound;

// The interface over the scene: a HUD of 60 graphics whose panel slides, so every rectangle and
// text box moves each frame; its draw cost, and what drawing it allocates.
var panel = BenchHud.Load().RectTransform!;
var ui = new UiRenderer();
var panelHome = panel.AnchoredPosition;
int slide = 0;
void DrawHud()
{
    panel.AnchoredPosition = panelHome + new Vector2(slide++ % 40, 0f);
    UserInterface.Layout();
    ui.Draw();
}
Frames(DrawHud, out _);
var hud = new double[Rounds];
var hudSubmit = new double[Rounds];
for (int r = 0; r < Rounds; r++) hud[r] = Frames(DrawHud, out hudSubmit[r]);
long uiBytes = 0;
for (int i = 0; i < FramesPerRound; i++)
{
    panel.AnchoredPosition = panelHome + new Vector2(i % 40, 0f);
    UserInterface.Layout();
    Raylib.BeginDrawing();
    long b = GC.GetAllocatedBytesForCurrentThread();
    ui.Draw();
    uiBytes += GC.GetAllocatedBytesForCurrentThread() - b;
    Raylib.EndDrawing();
}
double uiBytesPerFrame = uiBytes / (double)FramesPerRound;

// The same scene at the game's 720 x 1280 with the sun's shadows off, hard and soft, in
// alternating rounds: what the shadow pass and the shadow lookups cost a frame.
var mainSize = (Platform.ScreenWidth, Platform.ScreenHeight);
Raylib.SetWindowSize(ShadowWidth, ShadowHeight);
Raylib.BeginDrawing();
Raylib.EndDrawing();
Platform.ScreenWidth = Raylib.GetRenderWidth();
Platform.ScreenHeight = Raylib.GetRenderHeight();
var sun = Light.Main!;
var shadowModes = new[] { LightShadows.None, LightShadows.Hard, LightShadows.Soft };
var shadowed = new double[shadowModes.Length][];
for (int m = 0; m < shadowModes.Length; m++) shadowed[m] = new double[Rounds];
foreach (var mode in shadowModes)
{
    sun.Shadows = mode;
    Frames(renderer.Draw, out _);
}
for (int r = 0; r < Rounds; r++)
    for (int m = 0; m < shadowModes.Length; m++)
    {
        sun.Shadows = shadowModes[m];
        shadowed[m][r] = Frames(renderer.Draw, out _);
    }
long shadowBefore = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < FramesPerRound; i++)
{
    Raylib.BeginDrawing();
    renderer.Draw();
    Raylib.EndDrawing();
}
double shadowBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - shadowBefore) / (double)FramesPerRound;
var shadowSize = (Platform.ScreenWidth, Platform.ScreenHeight);

// --shots DIR saves one frame of each loop, to see that both draw the same scene.
int shots = Array.IndexOf(args, "--shots");
if (shots >= 0 && shots + 1 < args.Length)
{
    foreach (var (name, draw) in new (string, Action)[] { ("ours.png", renderer.Draw), ("bare.png", bare.Draw), ("hud.png", () => { renderer.Draw(); ui.Draw(); }) })
    {
        Raylib.BeginDrawing();
        draw();
        Screenshot.Save(Path.Combine(args[shots + 1], name));
        Raylib.EndDrawing();
    }
}
ui.Dispose();
renderer.Dispose();
Raylib.CloseWindow();

static double Median(double[] xs)
{
    var sorted = (double[])xs.Clone();
    Array.Sort(sorted);
    return sorted[sorted.Length / 2];
}

int vertices = 0;
foreach (var item in BenchScene.Items) vertices += ShapeMeshes.Get(item.Shape).Positions.Length;
var inv = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(inv, "render: {0} boxes + {1} small shapes, {2} vertices, {3}x{4}, median of {5} rounds of {6} frames",
    BenchScene.Boxes, BenchScene.SmallShapes, vertices, mainSize.Item1, mainSize.Item2, Rounds, FramesPerRound));
Console.WriteLine(string.Format(inv, "render: frame ours {0:0.000} ms, bare raylib {1:0.000} ms, ratio {2:0.00}", Median(ours), Median(theirs), Median(ours) / Median(theirs)));
Console.WriteLine(string.Format(inv, "render: drawing calls ours {0:0.000} ms, bare raylib {1:0.000} ms (CPU side, batch flushed)", Median(oursSubmit), Median(theirsSubmit)));
Console.WriteLine(string.Format(inv, "render: our renderer allocates {0:0} bytes a frame", bytesPerFrame));
Console.WriteLine(string.Format(inv, "render: HUD of {0} graphics, sliding: {1:0.000} ms a frame (layout pass and drawing calls {2:0.000} ms); drawing it allocates {3:0} bytes a frame", BenchHud.Graphics, Median(hud), Median(hudSubmit), uiBytesPerFrame));
Console.WriteLine(string.Format(inv, "render: at {0}x{1}, sun's shadows off {2:0.000} ms, hard {3:0.000} ms, soft {4:0.000} ms a frame; soft allocates {5:0} bytes a frame",
    shadowSize.Item1, shadowSize.Item2, Median(shadowed[0]), Median(shadowed[1]), Median(shadowed[2]), shadowBytesPerFrame));
return 0;
