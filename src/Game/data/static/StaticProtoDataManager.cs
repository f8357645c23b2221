using System.Collections;
using System.Text;
using ProtoBuf;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Loads the table file and the status file, each from the persistent data folder when a copy is
/// there (a downloaded update), else from the shipped assets. Ready once the table is parsed. A
/// copy in the save folder that cannot be read or parsed gives way to the shipped file; only a
/// shipped table that fails keeps the manager from ever being ready, so the boot times out.
/// </summary>
public sealed class StaticProtoDataManager : IProtoManager
{
    const string PROTO_SUFFIX = "/Protos/DataSources.bytes";
    const string EMF_SUFFIX = "/Emf/emfile.json";
    // Far above what the shipped files need (a few KiB), far below what would strain the memory.
    public const long MAX_TABLE_BYTES = 16 << 20;
    public const long MAX_EMF_BYTES = 64 << 10;

    // Until InitPath resolves them, the paths point into the persistent data folder.
    public static string PROTO_PATH
    {
        get => Paths.proto ??= Platform.PersistentDataPath + PROTO_SUFFIX;
        set => Paths.proto = value;
    }

    public static string EMF_PATH
    {
        get => Paths.emf ??= Platform.PersistentDataPath + EMF_SUFFIX;
        set => Paths.emf = value;
    }

    sealed class TablePaths { public string? proto, emf; }

    static TablePaths Paths => World.Current.Slot<TablePaths>();

    DataSources? m_data;
    EmfData? m_emfData;
    Routine? m_tableRoutine;
    Routine? m_emfRoutine;

    public static void InitPath()
    {
        PROTO_PATH = Resolve(PROTO_SUFFIX, MAX_TABLE_BYTES);
        EMF_PATH = Resolve(EMF_SUFFIX, MAX_EMF_BYTES);
    }

    // A copy in the save folder that is not a regular file of a sane size (a pipe, a link to a
    // device, a folder, a huge file) is refused with one line and counts as no copy.
    static string Resolve(string suffix, long maxBytes)
    {
        string persistent = Platform.PersistentDataPath + suffix;
        string shipped = Platform.AssetsPath + suffix;
        if (Platform.GetFileType(persistent) == FileType.Missing) return shipped;
        if (LocalFile.Refusal(persistent, maxBytes) is { } why)
        {
            Log.Warning($"Ignoring {persistent}: it {why}; reading the shipped {suffix.TrimStart('/')} instead.");
            return shipped;
        }
        return persistent;
    }

    public void Init()
    {
        InitPath();
        var host = SupportBehavior.inst;
        if (host == null) return;
        m_tableRoutine = host.StartRoutine(LoadTable());
        m_emfRoutine = host.StartRoutine(LoadEmf());
    }

    public bool IsInited() => m_data != null;
    public bool CanSkip() => false;
    public DataSources? GetData() => m_data;
    public EmfData? GetEmfData() => m_emfData;

    public void Dispose()
    {
        m_tableRoutine?.Stop();
        m_emfRoutine?.Stop();
        m_tableRoutine = m_emfRoutine = null;
        m_data = null;
    }

    IEnumerator LoadTable()
    {
        // Files arrive on a later frame, as a request would; Init itself stays cheap.
        yield return null;
        m_data = Load(PROTO_SUFFIX, "Table file", MAX_TABLE_BYTES, static bytes => Serializer.Deserialize<DataSources>(new ReadOnlyMemory<byte>(bytes)));
    }

    IEnumerator LoadEmf()
    {
        yield return null;
        m_emfData = Load(EMF_SUFFIX, "Status file", MAX_EMF_BYTES, static bytes =>
        {
            var data = JsonReader.Read<EmfData>(LocalFile.Text(bytes));
            // The records' reader lets null through (Fill keeps the default); the status has no defaults to fall back on.
            if (data is null or { status: null } or { message: null }) throw new FormatException("JSON: null where the status file needs an object of texts");
            return data;
        });
    }

    /// <summary>
    /// Reads the file at its resolved path. A copy in the save folder that cannot be read or
    /// parsed must not stop the game: it is reported with one warning, a damaged one is set aside
    /// (so the next start is clean), and the shipped file is read instead.
    /// </summary>
    static T? Load<T>(string suffix, string what, long maxBytes, Func<byte[], T> parse) where T : class
    {
        string path = suffix == PROTO_SUFFIX ? PROTO_PATH : EMF_PATH;
        string shipped = Platform.AssetsPath + suffix;
        if (path == shipped) return LoadShipped(path, what, maxBytes, parse);
        byte[] bytes;
        try
        {
            bytes = LocalFile.ReadAllBytes(path, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} {path} cannot be read ({e.Message}); reading the shipped {suffix.TrimStart('/')} instead.");
            return Fallback(suffix, shipped, what, maxBytes, parse);
        }
        try
        {
            return parse(bytes);
        }
        catch (Exception e)
        {
            Log.Warning($"{what} {path} is damaged ({e.Message}); {SetAside(path)} and reading the shipped {suffix.TrimStart('/')} instead.");
            return Fallback(suffix, shipped, what, maxBytes, parse);
        }
    }

    static T? Fallback<T>(string suffix, string shipped, string what, long maxBytes, Func<byte[], T> parse) where T : class
    {
        if (suffix == PROTO_SUFFIX) PROTO_PATH = shipped;
        else EMF_PATH = shipped;
        return LoadShipped(shipped, what, maxBytes, parse);
    }

    // The shipped file is the game's own: when it fails, the fault is logged and the object stays absent.
    static T? LoadShipped<T>(string path, string what, long maxBytes, Func<byte[], T> parse) where T : class
    {
        byte[] bytes;
        try
        {
            bytes = LocalFile.ReadAllBytes(path, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Logged as information, like a failed request.
            Log.Info(e.Message);
            return null;
        }
        try
        {
            return parse(bytes);
        }
        catch (Exception e)
        {
            Log.Error($"{what} {path} is damaged: {e.Message}");
            return null;
        }
    }

    // Like a damaged saved record: the newest copy at path.corrupt, older ones moved one place on
    // to .corrupt.1 and so on, the oldest beyond the limit dropped. Says what it did.
    static string SetAside(string path)
    {
        try
        {
            File.Delete(SaveManager.CorruptKey(path, SaveManager.KEPT_CORRUPT - 1));
            for (int place = SaveManager.KEPT_CORRUPT - 2; place >= 0; place--)
                if (File.Exists(SaveManager.CorruptKey(path, place))) File.Move(SaveManager.CorruptKey(path, place), SaveManager.CorruptKey(path, place + 1), overwrite: true);
            File.Move(path, SaveManager.CorruptKey(path, 0));
            return "kept it as " + SaveManager.CorruptKey(path, 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({e.Message})";
        }
    }
}
