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
        PROTO_PATH = Resolve(PROTO_SUFFIX);
        EMF_PATH = Resolve(EMF_SUFFIX);
    }

    static string Resolve(string suffix)
    {
        string persistent = Platform.PersistentDataPath + suffix;
        return File.Exists(persistent) ? persistent : Platform.AssetsPath + suffix;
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
        var bytes = Read(PROTO_PATH, File.ReadAllBytes);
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
        var text = Read(EMF_PATH, File.ReadAllText);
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
