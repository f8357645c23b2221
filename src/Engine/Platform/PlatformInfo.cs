namespace SeafoodPlant.Engine;

/// <summary>What the device tells a world about itself. Hosts and tests set these (<c>world.Platform</c>).</summary>
public sealed class PlatformInfo
{
    readonly World world;
    string? persistentDataPath;
    Func<string, FileType> fileTypeProbe = ManagedFileType;
    Action<string> urlOpener;

    internal PlatformInfo(World world)
    {
        this.world = world;
        urlOpener = NoBrowser;
    }

    /// <summary>
    /// The writable folder of the saved game. Created on first use; a host sets it before the game
    /// starts. A path that cannot be a folder throws StoreException (Unusable).
    /// </summary>
    public string PersistentDataPath
    {
        get
        {
            // No folder by default: a world that was never given one must not write into the player's.
            var path = persistentDataPath ?? throw new InvalidOperationException("No save folder has been set for this world (Platform.PersistentDataPath).");
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw StoreException.FolderUnusable(path, WhyNoFolder(path, e), e);
            }
            return path;
        }
        set => persistentDataPath = Path.GetFullPath(value);
    }

    /// <summary>
    /// Tells regular files from folders, pipes and devices, following links. Hosts on Unix set the
    /// system's answer (SeafoodPlant.Storage.FileTypes.Of); the default knows only folders and
    /// "everything else is a file".
    /// </summary>
    public Func<string, FileType> FileTypeProbe
    {
        get => fileTypeProbe;
        set => fileTypeProbe = value ?? ManagedFileType;
    }

    /// <summary>The read-only folder of shipped files.</summary>
    public string AssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public int ScreenWidth { get; set; } = 720;
    public int ScreenHeight { get; set; } = 1280;
    public float Dpi { get; set; } = 96f;
    /// <summary>Language tag of the device, such as "en" or "zh-CN".</summary>
    public string SystemLanguage { get; set; } = "en";
    public bool QuitRequested { get; private set; }

    /// <summary>Who opens web and mail addresses; hosts give the system's way (the desktop's browser). Without one, an address is only logged as a warning.</summary>
    public Action<string> UrlOpener
    {
        get => urlOpener;
        set => urlOpener = value ?? throw new ArgumentNullException(nameof(value));
    }

    void NoBrowser(string url) => world.Log.Warning($"No browser to open {url}: this host cannot show web pages or write e-mail.");

    /// <summary>
    /// What managed code alone can tell: a folder, something else, or nothing. It cannot tell a
    /// named pipe or a device from a file, which is why hosts give a probe of their own.
    /// </summary>
    internal static FileType ManagedFileType(string path) =>
        Directory.Exists(path) ? FileType.Directory : File.Exists(path) ? FileType.Regular : FileType.Missing;

    string WhyNoFolder(string path, Exception e)
    {
        // Walk up to the first part of the path that exists: that is what stands in the way.
        for (string? at = path; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            var type = FileTypeProbe(at);
            if (type == FileType.Missing) continue;
            if (type == FileType.Directory) break;
            return at == path ? $"it is {type.Describe()}, not a folder" : $"{at} is {type.Describe()}, not a folder";
        }
        return e is UnauthorizedAccessException ? "the game may not create it (permission denied)" : e.Message;
    }

    /// <summary>Asks the host to stop after this frame; components hear about it first.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        world.NotifyQuit();
    }
}
