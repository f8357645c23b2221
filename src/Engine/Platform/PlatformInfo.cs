namespace SeafoodPlant.Engine;

/// <summary>What the device tells a world about itself. Hosts and tests set these.</summary>
internal sealed class PlatformInfo(World world)
{
    string? persistentDataPath;

    public string PersistentDataPath
    {
        get
        {
            // No folder by default: a world that was never given one must not write into the player's.
            var path = persistentDataPath ?? throw new InvalidOperationException("No save folder has been set for this world (Platform.PersistentDataPath).");
            Directory.CreateDirectory(path);
            return path;
        }
        set => persistentDataPath = Path.GetFullPath(value);
    }

    public string AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets");
    public int ScreenWidth = 720;
    public int ScreenHeight = 1280;
    public float Dpi = 96f;
    public string SystemLanguage = "en";
    public bool QuitRequested;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        world.NotifyQuit();
    }
}
