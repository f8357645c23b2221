using SeafoodPlant.Engine;
using SeafoodPlant.Storage;

namespace SeafoodPlant.Desktop;

/// <summary>Starts the game for a desktop run and reports how it ended.</summary>
public static class DesktopApp
{
    public const int ExitOk = 0, ExitGameStopped = 1, ExitUsage = 2, ExitNoWindow = 3;

    public static int Run(string[] args)
    {
        var options = Options.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Options.Usage);
            return ExitUsage;
        }
        if (!options.Headless && !Display.Available())
        {
            Console.Error.WriteLine(Display.Missing);
            return ExitNoWindow;
        }
        using var world = new World(SqliteKeyValueStore.Open);
        Log.Written += Print;
        WallClock.UseSource(static () => DateTime.Now);
        Platform.PersistentDataPath = options.DataDir ?? Platform.DefaultDataPath();
        PathUtils.webRoot = options.UpdateServer;
        Platform.SystemLanguage = System.Globalization.CultureInfo.CurrentUICulture.Name is { Length: > 0 } lang ? lang : "en";

        GameWindow? window = null;
        try
        {
            if (!options.Headless)
            {
                try
                {
                    window = GameWindow.Open(world, options.Width, options.Height);
                }
                catch (InvalidOperationException e)
                {
                    Console.Error.WriteLine("The game could not start: " + e.Message);
                    return ExitNoWindow;
                }
            }
            else if (options.Width is int w && options.Height is int h) (Platform.ScreenWidth, Platform.ScreenHeight) = (w, h);

            if (!Start(options.Scene)) return ExitUsage;
            if (window != null) window.Run(options.Frames, options.Screenshot, options.Speed);
            else RunHeadless(world, options);
            if (world.FatalError == null) Platform.Quit();
        }
        finally
        {
            window?.Dispose();
        }

        if (world.FatalError != null)
        {
            Console.Error.WriteLine("The game stopped: " + world.FatalError.Message);
            return ExitGameStopped;
        }
        return ExitOk;
    }

    /// <summary>The boot, or a named scene with the game's content and the desktop's check scenes at hand.</summary>
    static bool Start(string? scene)
    {
        if (scene == null)
        {
            GameEntry.Start();
            return true;
        }
        Content.GameContent.Register();
        RenderCheckScene.Register();
        if (!SceneRegistry.Has(scene))
        {
            Console.Error.WriteLine($"There is no scene named '{scene}'.");
            return false;
        }
        SceneLoading.Load(scene);
        return true;
    }

    static void RunHeadless(World world, Options options)
    {
        var host = new HeadlessHost(world, 1f / 60f * options.Speed);
        if (options.Frames is int frames) host.RunFrames(frames);
        else while (host.Step()) { }
    }

    static void Print(LogEntry e)
    {
        var writer = e.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(e.Level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" } + e.Text);
    }
}
