using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>Starts the game for a desktop run and reports how it ended.</summary>
public static class DesktopApp
{
    public static int Run(string[] args)
    {
        var options = Options.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        Log.Written += Print;
        WallClock.UseSource(static () => DateTime.Now);
        if (options.DataDir != null) Platform.PersistentDataPath = options.DataDir;
        Platform.SystemLanguage = System.Globalization.CultureInfo.CurrentUICulture.Name is { Length: > 0 } lang ? lang : "en";

        GameEntry.Start();
        var host = new HeadlessHost();
        if (options.Frames is int frames) host.RunFrames(frames);
        else while (host.Step()) { }

        if (World.FatalError != null)
        {
            Console.Error.WriteLine("The game stopped: " + World.FatalError.Message);
            return 1;
        }
        return 0;
    }

    static void Print(LogEntry e)
    {
        var writer = e.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(e.Level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" } + e.Text);
    }
}
