using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Paths of shipped resources, files in the persistent data folder, and files on the update server.</summary>
public static class PathUtils
{
    public const string DEFAULT_WEB_ROOT = "http://127.0.0.1:8080";
    public const string OUTSIDE_FOLDER = "Rejected a path that leaves its folder: ";

    /// <summary>The address of the update file server.</summary>
    public static string webRoot
    {
        get => World.Current.Slot<WebRoot>().value;
        set => World.Current.Slot<WebRoot>().value = value;
    }

    sealed class WebRoot { public string value = DEFAULT_WEB_ROOT; }

    /// <summary>
    /// Shipped resources are named without an extension, so a dotted name loses its extension:
    /// (Localization, "en.txt") is "Localization/en".
    /// </summary>
    public static string GetResourceResourcePath(eAssetType type, string name) => (type + "/" + WithoutExtension(name)).Trim();

    /// <summary>Null, with an error in the log, when the name would leave the data folder.</summary>
    public static string? GetResourceLocalPath(eAssetType type, string name) =>
        StaysInFolder(name) ? GetResourceLocalPath(type + "/" + name) : Reject(name);

    /// <summary>Null, with an error in the log, when the name would leave the data folder.</summary>
    public static string? GetResourceLocalPath(string name) =>
        StaysInFolder(name) ? (Platform.PersistentDataPath + "/" + name).Trim() : Reject(name);

    public static string GetResourceWebPath(eAssetType type, string name) => GetResourceWebPath(type + "/" + name);

    public static string GetResourceWebPath(string name) => (webRoot + "/" + name).Trim();

    public static string GetFileName(string path) => path[(path.LastIndexOf('/') + 1)..].Trim();

    /// <summary>Creates the folder that will hold the file.</summary>
    public static void CheckPath(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) IOHelper.CreateDirectory(folder);
    }

    /// <summary>
    /// Names from outside (bundle lists, update lists) must not climb out of their folder: no
    /// rooted path and no ".." segment. Both separators and drive letters count on every system,
    /// so that a name refused on Windows is refused everywhere; Windows also drops trailing
    /// spaces of a segment, so ".. " counts as "..".
    /// </summary>
    public static bool StaysInFolder(string name)
    {
        var trimmed = name.Trim();
        if (trimmed.StartsWith('/') || trimmed.StartsWith('\\')) return false;
        if (trimmed.Length >= 2 && trimmed[1] == ':') return false;
        foreach (var segment in trimmed.Split('/', '\\'))
            if (segment.Trim() == "..") return false;
        return true;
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
