using System.Diagnostics;
using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>The desktop window: runs the engine's frames on real time, draws them and plays their sound.</summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>A longer stall (a debugger, a dragged window) counts as this much time, so the game doesn't leap.</summary>
    const float MaxFrameSeconds = 0.25f;

    readonly World world;
    readonly SceneRenderer renderer = new();
    // Where the scene's edges are smoothed before it reaches the window; null draws it straight in.
    SceneTarget? sceneTarget;
    readonly UiRenderer ui = new();
    readonly RaylibInput input;
    readonly SaveNotice saveNotice = new();
    RaylibAudioBackend? audio;
    TextCheckOverlay? overlay;
    readonly WindowNotices notices = new();
    bool rememberPlacement;
    /// <summary>The windowed placement from before full screen, which is what the next run should open with.</summary>
    WindowPlacement? beforeFullScreen;

    GameWindow(World world)
    {
        this.world = world;
        input = new RaylibInput();
    }

    /// <summary>Opens the window (at an exact size, or fitted to the monitor) and the sound device, for the world it will run.</summary>
    public static GameWindow Open(World world, int? width, int? height)
    {
        NativeHeap.KeepFreed();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The scene's edges are smoothed in a framebuffer of our own, so the window needs no multisampling.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width ?? WindowFit.ReferenceWidth, height ?? WindowFit.ReferenceHeight, Identity.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        SetIcon();
        // An exact size is a scripted run's: it neither takes the player's placement nor keeps its own.
        bool remember = width == null || height == null;
        if (remember && !WindowPlacements.Restore())
        {
            int monitor = Raylib.GetCurrentMonitor();
            var (w, h) = WindowFit.Fit(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.SetWindowSize(w, h);
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (Raylib.GetMonitorWidth(monitor) - w) / 2, (int)origin.Y + (Raylib.GetMonitorHeight(monitor) - h) / 2);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        var window = new GameWindow(world) { rememberPlacement = remember };
        try
        {
            window.sceneTarget = SceneTarget.For(EdgeSmoothings.Default);
        }
        catch (InvalidOperationException e)
        {
            Log.Info("The scene's edges are drawn unsmoothed: " + e.Message + ".");
        }
        window.OpenAudio();
        window.UpdateScreen();
        return window;
    }

    /// <summary>The game's icon on the window, for its title bar and the task switcher; without the file the system's own stays.</summary>
    static void SetIcon()
    {
        var path = Path.Combine(Platform.AssetsPath, "Resources", "Texture", IconFile);
        if (!File.Exists(path))
        {
            Log.Warning($"The window has no icon: {path} is missing.");
            return;
        }
        var icon = Raylib.LoadImage(path);
        if (icon.Width > 0) Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    public const string IconFile = "app_icon.png";

    void OpenAudio()
    {
        // Raylib's own lines about a missing device would repeat ours.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            audio = new RaylibAudioBackend();
            Engine.Audio.Backend = audio;
        }
        else Log.Warning("No sound device found: the game runs without sound.");
    }

    /// <summary>Draws the text check scene's samples over each frame from now on.</summary>
    public void ShowTextCheck() => overlay ??= new TextCheckOverlay(world.Platform.AssetsPath);

    /// <summary>Why the screenshot of the last run was not saved, or null.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>
    /// Runs frames until the window closes, the game stops or asks to quit, a quit signal comes or
    /// the frame budget is spent; saves the last frame drawn when asked. The speed is asked each
    /// frame. Returns how many frames ran.
    /// </summary>
    public int Run(int? frames, string? screenshot, Func<float> speed, QuitSignals signals)
    {
        int ran = 0;
        long last = Stopwatch.GetTimestamp();
        while (frames == null || ran < frames)
        {
            if (Raylib.WindowShouldClose()) break;
            long now = Stopwatch.GetTimestamp();
            float real = MathF.Min((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds, MaxFrameSeconds);
            last = now;

            UpdateScreen();
            NotifyWindowState();
            input.Feed();
            world.RunFrame(real * speed());
            // Through the frame's input, where a tap shorter than a frame still counts.
            if (Input.GetKeyDown(Key.F11)) ToggleFullScreen();
            audio?.Update();
            ran++;
            if (signals.Requested) world.Platform.Quit();
            bool stopping = world.FatalError != null || world.Platform.QuitRequested || ran == frames;

            Raylib.BeginDrawing();
            DrawScene();
            ui.Draw();
            FocusRing.Draw();
            overlay?.Draw();
            saveNotice.Draw(ui);
            if (stopping && screenshot != null) ScreenshotError = Screenshot.Save(screenshot);
            Raylib.EndDrawing();
            if (stopping) break;
        }
        return ran;
    }

    void DrawScene()
    {
        if (sceneTarget != null)
        {
            try
            {
                renderer.DrawsInto = sceneTarget.Begin();
            }
            catch (InvalidOperationException e)
            {
                Log.Info("The scene's edges are drawn unsmoothed: " + e.Message + ".");
                sceneTarget.Dispose();
                sceneTarget = null;
                renderer.DrawsInto = 0;
            }
        }
        renderer.Draw();
        sceneTarget?.End();
    }

    void UpdateScreen()
    {
        world.Platform.ScreenWidth = Raylib.GetRenderWidth();
        world.Platform.ScreenHeight = Raylib.GetRenderHeight();
        world.Platform.Dpi = 96f * Raylib.GetWindowScaleDPI().X;
    }

    void NotifyWindowState() => notices.Update(world, Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());

    // Borderless rather than a video mode change: the portrait game keeps the desktop's resolution
    // and simply fills the monitor.
    void ToggleFullScreen()
    {
        if (beforeFullScreen == null) beforeFullScreen = WindowPlacements.Current();
        else beforeFullScreen = null;
        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (rememberPlacement) WindowPlacements.Save(beforeFullScreen ?? WindowPlacements.Current());
        ui.Dispose();
        overlay?.Dispose();
        sceneTarget?.Dispose();
        renderer.Dispose();
        if (audio != null)
        {
            Engine.Audio.Backend = SilentAudioBackend.Instance;
            audio.Dispose();
            Raylib.CloseAudioDevice();
        }
        Raylib.CloseWindow();
    }
}
