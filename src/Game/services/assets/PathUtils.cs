using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Paths of shipped resources, files in the persistent data folder, and files on the update server.</summary>
public static class PathUtils
{
    public const string OUTSIDE_FOLDER = "Rejected a path that leaves its folder: ";
    public const string NO_WEB_ROOT = "No update server is set";
    public const string THROUGH_LINK = "Refused to write through a link in the data folder: ";

    /// <summary>
    /// The address of the update file server, such as "https://files.example/seafood"; null until
    /// the host sets it (the desktop program's --update-server), and then nothing is fetched.
    /// </summary>
    public static string? webRoot
    {
        get => World.Current.Slot<WebRoot>().value;
        set => World.Current.Slot<WebRoot>().value = value?.Trim().TrimEnd('/');
    }

    sealed class WebRoot { public string? value; }

    /// <summary>
    /// Shipped resources are named without an extension, so a dotted name loses its extension:
    /// (Localization, "en.txt") is "Localization/en".
    /// </summary>
    public static string GetResourceResourcePath(eAssetType type, string name) => (type + "/" + WithoutExtension(name)).Trim();

    /// <summary>Null, with an error in the log, when the name would leave the data folder.</summary>
    public static string? GetResourceLocalPath(eAssetType type, string name) =>
        StaysInFolder(name) ? GetResourceLocalPath(type + "/" + name) : Reject(name);

    /// <summary>Null, with an error in the log, when the name would leave the data folder.</summary>
    public static string? GetResourceLocalPath(string name)
    {
        if (!StaysInFolder(name)) return Reject(name);
        var path = (Platform.PersistentDataPath + "/" + name).Trim();
        return Inside(Platform.PersistentDataPath, path) ? path : Reject(name);
    }

    public static string GetResourceWebPath(eAssetType type, string name) => GetResourceWebPath(type + "/" + name);

    /// <exception cref="InvalidOperationException">No update server is set.</exception>
    public static string GetResourceWebPath(string name) =>
        (webRoot ?? throw new InvalidOperationException(NO_WEB_ROOT)) + "/" + name.Trim();

    public static string GetFileName(string path) => path[(path.LastIndexOf('/') + 1)..].Trim();

    /// <summary>Creates the folder that will hold the file.</summary>
    public static void CheckPath(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) IOHelper.CreateDirectory(folder);
    }

    /// <summary>
    /// Names from outside (bundle lists, update lists) must not climb out of their folder: no
    /// rooted path, no drive and no ".." segment. Names separate folders with "/" only: a
    /// backslash, a separator on Windows alone, would name different files on different systems,
    /// so it is refused everywhere, as are NUL and the other control characters. Windows also
    /// drops trailing spaces of a segment, so ".. " counts as "..".
    /// </summary>
    public static bool StaysInFolder(string name)
    {
        var trimmed = name.Trim();
        if (trimmed.StartsWith('/') || trimmed.Contains('\\')) return false;
        if (trimmed.Length >= 2 && trimmed[1] == ':') return false;
        foreach (char c in trimmed)
            if (char.IsControl(c)) return false;
        foreach (var segment in trimmed.Split('/'))
            if (segment.Trim() == "..") return false;
        return true;
    }

    /// <summary>
    /// The first part of path below the persistent data folder that is a link (a folder link, or a
    /// link in place of the file), described with its target; null when there is none. A write
    /// through one could land anywhere, so writers from outside input refuse it.
    /// </summary>
    public static string? LinkOnPath(string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Platform.PersistentDataPath));
        var full = Path.GetFullPath(path);
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return full + " (outside the data folder)";
        var at = root;
        foreach (var part in full[(root.Length + 1)..].Split(Path.DirectorySeparatorChar))
        {
            at += Path.DirectorySeparatorChar + part;
            if (new FileInfo(at).LinkTarget is { } target) return at + " -> " + target;
            // Below a part that is not there, nothing is.
            if (!Path.Exists(at)) return null;
        }
        return null;
    }

    // What the system makes of the path, not its text, decides: it must resolve to below the folder.
    static bool Inside(string folder, string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal);
    }

    static string? Reject(string name)
    {
        Log.Error(OUTSIDE_FOLDER + name);
        return null;
    }

    static string WithoutExtension(string name)
    {
        int dot = name.LastIndexOf('.');
        return dot > name.LastIndexOf('/') ? name[..dot] : name;
    }
}
