using SeafoodPlant.Engine;
using SeafoodPlant.Storage;

namespace SeafoodPlant.Desktop;

/// <summary>Starts the game for a desktop run and reports how it ended.</summary>
public static class DesktopApp
{
    // docs/options.md lists these with what each means; scripts rely on them.
    public const int ExitOk = 0, ExitGameStopped = 1, ExitUsage = 2, ExitNoWindow = 3, ExitSaveFolder = 4,
        ExitAlreadyRunning = 5, ExitSaveKey = 6, ExitNotSaved = 7, ExitScreenshot = 8;

    public static int Run(string[] args)
    {
        var options = Options.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Options.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return ExitOk;
        }
        if (options.Version)
        {
            Console.WriteLine(Identity.Title);
            return ExitOk;
        }
        // Known before any window opens, so said before anything else.
        if (options.Screenshot != null && Screenshot.Refusal(options.Screenshot) is { } refused)
        {
            Console.Error.WriteLine($"The screenshot cannot be saved to {options.Screenshot}: {refused}.");
            return ExitScreenshot;
        }
        if (!options.Headless && !Display.Available())
        {
            Console.Error.WriteLine(Display.Missing);
            return ExitNoWindow;
        }
        using var world = new World(SqliteKeyValueStore.Open);
        using var signals = new QuitSignals();
        world.Log.Written += e => Print(e, options.Verbose);
        world.Platform.UrlOpener = SystemBrowser.Open;
        world.Wall.UseSource(static () => DateTime.Now);
        world.Platform.FileTypeProbe = FileTypes.Of;
        world.Platform.SystemLanguage = System.Globalization.CultureInfo.CurrentUICulture.Name is { Length: > 0 } lang ? lang : "en";
        // The program is this world's host from here to its end: the game's code and the drawing
        // between frames read it.
        using var entered = world.Enter();
        PathUtils.webRoot = options.UpdateServer;
        if (OpenSave(world, options) is int refusal) return refusal;
        using var logFile = StartLogFile(world);

        GameWindow? window = null;
        string? screenshotError = null;
        try
        {
            if (!options.Headless)
            {
                try
                {
                    window = GameWindow.Open(world, options.Width, options.Height);
                }
                // A build missing its window library ends as plainly as a missing display.
                catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
                {
                    Tell("The game could not start: " + e.Message);
                    return ExitNoWindow;
                }
            }
            else if (options.Width is int w && options.Height is int h) (world.Platform.ScreenWidth, world.Platform.ScreenHeight) = (w, h);

            if (!Start(options.Scene)) return ExitUsage;
            if (options.Scene == TextCheckScene.NAME) window?.ShowTextCheck();
            // The boot's time limits are counted in game time, so the speed-up waits until it is over.
            float Speed() => options.Scene != null || GameEntry.Booted ? options.Speed : 1f;
            if (window != null)
            {
                window.Run(options.Frames, options.Screenshot, Speed, signals);
                screenshotError = window.ScreenshotError;
            }
            else RunHeadless(world, options.Frames, Speed, signals);
            if (world.FatalError == null) world.Platform.Quit();
        }
        finally
        {
            window?.Dispose();
        }

        // The lines of the end go to the log file too, where a player who saw no terminal finds them.
        void Tell(string line)
        {
            Console.Error.WriteLine(line);
            logFile?.Note(line);
        }
        int exit = ExitOk;
        if (world.FatalError != null)
        {
            logFile?.Note("The game stopped: " + world.FatalError);
            var stopped = world.FatalError.Message;
            Console.Error.WriteLine("The game stopped: " + (logFile != null ? $"{stopped.TrimEnd('.')}. See the log: {logFile.Path}" : stopped));
            exit = ExitGameStopped;
        }
        if (!Preferences.Flush())
        {
            Tell($"The game ends with progress not saved: {Preferences.WriteProblem}. What was saved before is intact.");
            if (exit == ExitOk) exit = ExitNotSaved;
        }
        if (screenshotError != null)
        {
            Tell($"The screenshot could not be saved to {options.Screenshot}: {screenshotError}.");
            if (exit == ExitOk) exit = ExitScreenshot;
        }
        return exit;
    }

    /// <summary>
    /// Opens the save folder's store before anything runs, so that a folder the game cannot use,
    /// a second copy of the game, or a save key that cannot read the saved game ends the start at
    /// once with one line. Returns the exit code of a refusal, or null.
    /// </summary>
    static int? OpenSave(World world, Options options)
    {
        if (options.Scene == null && GameEntry.KeyProblem() is { } key)
        {
            Console.Error.WriteLine(key);
            return ExitSaveKey;
        }
        try
        {
            world.Platform.PersistentDataPath = options.DataDir ?? Platform.DefaultDataPath();
            Preferences.Open();
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.Fault == StoreFault.InUse ? ExitAlreadyRunning : ExitSaveFolder;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Console.Error.WriteLine($"The save folder {options.DataDir} cannot be used: {e.Message}");
            return ExitSaveFolder;
        }
        if (options.Scene == null && GameEntry.SaveProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitSaveKey;
        }
        return null;
    }

    /// <summary>The boot, or a named scene with the game's content and the desktop's check scenes at hand.</summary>
    static bool Start(string? scene)
    {
        if (scene == null)
        {
            GameEntry.Start();
            return true;
        }
        // Registration must come before the Has lookup below, or a valid name would be refused as
        // unknown.
        Content.GameContent.Register();
        RenderCheckScene.Register();
        ShadowCheckScene.Register();
        CullCheckScene.Register();
        TextCheckScene.Register();
        UiCheckScene.Register();
        TutorialCheckScene.Register();
        if (!SceneRegistry.Has(scene))
        {
            Console.Error.WriteLine($"There is no scene named '{scene}'.");
            return false;
        }
        SceneLoading.Load(scene);
        return true;
    }

    /// <summary>
    /// Steps the world without a window until the frame limit, a refused step or a quit signal.
    /// Null frames means no limit, and 0 runs none.
    /// </summary>
    static void RunHeadless(World world, int? frames, Func<float> speed, QuitSignals signals)
    {
        var host = new HeadlessHost(world);
        for (int ran = 0; frames == null || ran < frames; ran++)
        {
            // Speed is asked anew for each frame, so the change at the end of the boot takes
            // effect on the next step. At speed 1 a step covers 1/60 s, at 30 it covers 0.5 s.
            if (!host.Step(1f / 60f * speed())) break;
            // Checked after the step, so a signal lets the current frame finish.
            if (signals.Requested) break;
        }
    }

    /// <summary>
    /// Once the save folder is this copy's, every line of the run also goes to its logs/ folder,
    /// from the lines logged before on. Without a log file the game plays on and says why.
    /// </summary>
    static LogFile? StartLogFile(World world)
    {
        var file = LogFile.Open(world.Platform.PersistentDataPath, out var problem);
        if (file == null)
        {
            world.Log.Warning(LogFile.Sentence(problem!));
            return null;
        }
        file.Follow(world.Log);
        // A crash outside the game's frames prints its trace on a terminal nobody may see.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => file.Note("The game crashed: " + e.ExceptionObject);
        return file;
    }

    // The terminal shows warnings and errors; the log file has every line.
    static void Print(LogEntry e, bool verbose)
    {
        if (e.Level == LogLevel.Info && !verbose) return;
        var writer = e.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(LogFile.Prefix(e.Level) + e.Text);
    }
}
