using System.Collections;
using ProtoBuf;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Loads the table file and the status file, each from the persistent data folder when a copy is
/// there (a downloaded update), else from the shipped assets. Ready once the table is parsed; a
/// table that cannot be read or parsed keeps it from ever being ready, so the boot times out.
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
        var bytes = Read(PROTO_PATH, static path => LocalFile.ReadAllBytes(path, MAX_TABLE_BYTES));
        if (bytes == null) yield break;
        try
        {
            m_data = Serializer.Deserialize<DataSources>(new ReadOnlyMemory<byte>(bytes));
        }
        catch (Exception e)
        {
            Log.Error($"Table file {PROTO_PATH} is damaged: {e.Message}");
        }
    }

    IEnumerator LoadEmf()
    {
        yield return null;
        var text = Read(EMF_PATH, static path => LocalFile.ReadAllText(path, MAX_EMF_BYTES));
        if (text == null) yield break;
        try
        {
            var data = JsonReader.Read<EmfData>(text);
            // The records' reader lets null through (Fill keeps the default); the status has no defaults to fall back on.
            if (data is null or { status: null } or { message: null }) throw new FormatException("JSON: null where the status file needs an object of texts");
            m_emfData = data;
        }
        catch (FormatException e)
        {
            Log.Error($"Status file {EMF_PATH} is damaged: {e.Message}");
        }
    }

    /// <summary>A read that fails is logged as information, like a failed request, and gives null.</summary>
    static T? Read<T>(string path, Func<string, T> read) where T : class
    {
        try
        {
            return read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info(e.Message);
            return null;
        }
    }
}
