namespace SeafoodPlant.Engine;

/// <summary>What the device tells the game about itself. Hosts and tests set these.</summary>
public static class Platform
{
    static string? persistentDataPath;

    /// <summary>The writable per-user folder. Created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            persistentDataPath ??= DefaultDataPath();
            Directory.CreateDirectory(persistentDataPath);
            return persistentDataPath;
        }
        set => persistentDataPath = Path.GetFullPath(value);
    }

    /// <summary>The read-only folder of shipped files.</summary>
    public static string AssetsPath { get; set; } = DefaultAssetsPath;

    static string DefaultAssetsPath => Path.Combine(AppContext.BaseDirectory, "assets");

    public static int ScreenWidth { get; set; } = 720;
    public static int ScreenHeight { get; set; } = 1280;
    public static float Dpi { get; set; } = 96f;

    /// <summary>Language tag of the device, such as "en" or "zh-CN".</summary>
    public static string SystemLanguage { get; set; } = "en";

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to stop after this frame; components hear about it first.</summary>
    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        World.NotifyQuit();
    }

    internal static void Reset()
    {
        QuitRequested = false;
        AssetsPath = DefaultAssetsPath;
        ScreenWidth = 720;
        ScreenHeight = 1280;
        Dpi = 96f;
        SystemLanguage = "en";
    }

    static string DefaultDataPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "SeafoodPlant");
    }
}
