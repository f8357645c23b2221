namespace SeafoodPlant.Engine;

/// <summary>What the device tells a world about itself. Hosts and tests set these (<c>world.Platform</c>).</summary>
public sealed class PlatformInfo
{
    readonly World world;
    string? persistentDataPath;
    Func<string, FileType> fileTypeProbe = ManagedFileType;
    Func<string, Task<string?>> urlOpener;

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

    /// <summary>
    /// Opens a web or mail address outside the game; hosts give the system's way (the desktop's
    /// browser). Its task ends with null once the system has taken the address, or with why not.
    /// </summary>
    public Func<string, Task<string?>> UrlOpener
    {
        get => urlOpener;
        set => urlOpener = value ?? throw new ArgumentNullException(nameof(value));
    }

    static Task<string?> NoBrowser(string url) => Task.FromResult<string?>("this host cannot show web pages or write e-mail");

    /// <summary>Raised on the world's frame with the address and the reason when a link did not open.</summary>
    public event Action<string, string>? LinkNotOpened;

    readonly List<(string url, Task<string?> opening)> openings = new();

    public void OpenUrl(string url)
    {
        var opening = UrlOpener(url);
        // A refusal known at once is told at once, in the frame of the click.
        if (opening.IsCompleted) Report(url, opening);
        else openings.Add((url, opening));
    }

    /// <summary>Tells, on the frame, of the openings that have ended since the last frame.</summary>
    internal void CheckOpenings()
    {
        for (int i = 0; i < openings.Count; i++)
        {
            var (url, opening) = openings[i];
            if (!opening.IsCompleted) continue;
            openings.RemoveAt(i--);
            Report(url, opening);
        }
    }

    void Report(string url, Task<string?> opening)
    {
        string? why = opening.IsCompletedSuccessfully ? opening.Result
            : opening.Exception?.GetBaseException().Message.TrimEnd('.') ?? "the opening was cancelled";
        if (why == null) return;
        world.Log.Warning($"Could not open {url}: {why}.");
        try
        {
            LinkNotOpened?.Invoke(url, why);
        }
        catch (Exception e)
        {
            world.Report(e, nameof(LinkNotOpened));
        }
    }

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
            if (type == FileType.Missing)
            {
                // A link to nothing is there and is not: the system's "already exists" would mislead.
                if (new FileInfo(at).LinkTarget is { } target)
                    return (at == path ? "it is" : at + " is") + $" a link to {target}, which does not exist";
                continue;
            }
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
