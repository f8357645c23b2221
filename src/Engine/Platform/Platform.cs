namespace SeafoodPlant.Engine;

/// <summary>What the device tells the game about itself, for the current world. Hosts and tests set these.</summary>
public static class Platform
{
    static PlatformInfo Info => World.Current.Platform;

    /// <summary>
    /// The writable folder of the saved game. Created on first use; a host sets it before the game
    /// starts. A path that cannot be a folder throws StoreException (Unusable).
    /// </summary>
    public static string PersistentDataPath
    {
        get => Info.PersistentDataPath;
        set => Info.PersistentDataPath = value;
    }

    /// <summary>The per-user folder a player's game is saved in unless told otherwise.</summary>
    public static string DefaultDataPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "SeafoodPlant");
    }

    /// <summary>
    /// Tells regular files from folders, pipes and devices, following links. Hosts on Unix set the
    /// system's answer (SeafoodPlant.Storage.FileTypes.Of); the default knows only folders and
    /// "everything else is a file".
    /// </summary>
    public static Func<string, FileType> FileTypeProbe
    {
        get => Info.FileTypeProbe;
        set => Info.FileTypeProbe = value;
    }

    public static FileType GetFileType(string path) => Info.FileTypeProbe(path);

    /// <summary>The read-only folder of shipped files.</summary>
    public static string AssetsPath
    {
        get => Info.AssetsPath;
        set => Info.AssetsPath = value;
    }

    public static int ScreenWidth
    {
        get => Info.ScreenWidth;
        set => Info.ScreenWidth = value;
    }

    public static int ScreenHeight
    {
        get => Info.ScreenHeight;
        set => Info.ScreenHeight = value;
    }

    public static float Dpi
    {
        get => Info.Dpi;
        set => Info.Dpi = value;
    }

    /// <summary>Language tag of the device, such as "en" or "zh-CN".</summary>
    public static string SystemLanguage
    {
        get => Info.SystemLanguage;
        set => Info.SystemLanguage = value;
    }

    /// <summary>
    /// Who opens web and mail addresses: a task that ends with null once the system has taken the
    /// address, or with why it could not. Without a host's own, every address fails to open.
    /// </summary>
    public static Func<string, Task<string?>> UrlOpener
    {
        get => Info.UrlOpener;
        set => Info.UrlOpener = value;
    }

    /// <summary>
    /// Shows a web page in the system browser, or starts an e-mail for a mailto address. An address
    /// that does not open is logged as a warning and told through <see cref="LinkNotOpened"/>.
    /// </summary>
    public static void OpenURL(string url) => Info.OpenUrl(url);

    /// <summary>
    /// The address and the reason, when a link did not open: at once when the opener refuses it
    /// at once, else on the first frame after the system's refusal.
    /// </summary>
    public static event Action<string, string>? LinkNotOpened
    {
        add => Info.LinkNotOpened += value;
        remove => Info.LinkNotOpened -= value;
    }

    public static bool QuitRequested => Info.QuitRequested;

    /// <summary>Asks the host to stop after this frame; components hear about it first.</summary>
    public static void Quit() => Info.Quit();
}
