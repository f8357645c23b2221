using System.Security.Cryptography;
using System.Text;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Keeps each record type as one encrypted value under the type's name. Holds no records: every
/// Load reads the store afresh and returns a new object.
/// </summary>
public class SaveManager : ISaveManager
{
    public const string CORRUPT_SUFFIX = ".corrupt";

    public readonly ILoadManager loadMgr;

    public SaveManager(ILoadManager loadMgr)
    {
        this.loadMgr = loadMgr;
        JsonExtension.RegisterImporters();
    }

    public virtual void Init() => InitData<PlayerInfo>();

    public bool IsInited() => loadMgr.IsInited();

    public bool CanSkip() => false;

    public void Dispose() { }

    public string GetPath<T>() where T : BaseSaveInfo, new() => typeof(T).Name;

    public bool IsExist<T>() where T : BaseSaveInfo, new() => PrefsHelper.IsExists(GetPath<T>());

    public void InitData<T>() where T : BaseSaveInfo, new()
    {
        if (IsExist<T>()) return;
        Save(Defaults<T>());
    }

    public void Save<T>(T data) where T : BaseSaveInfo, new()
    {
        string key = GetPath<T>();
        if (string.IsNullOrEmpty(key)) throw new InvalidOperationException("No save path Found!");
        PrefsHelper.SetData(key, data);
    }

    public T Load<T>() where T : BaseSaveInfo, new()
    {
        string key = GetPath<T>();
        if (!PrefsHelper.IsExists(key)) Save(Defaults<T>());
        T parsed;
        try
        {
            parsed = PrefsHelper.GetData<T>(key);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException)
        {
            return Recover<T>(key, e);
        }
        var record = new T();
        record.Fill(parsed);
        return record;
    }

    public void DeleteAllData() => PrefsHelper.DeleteAll();

    // An unreadable value must not stop the game, and must not be thrown away either.
    T Recover<T>(string key, Exception e) where T : BaseSaveInfo, new()
    {
        string aside = key + CORRUPT_SUFFIX;
        PrefsHelper.CopyRaw(key, aside);
        Log.Error($"Saved record {key} cannot be read ({e.GetType().Name}: {e.Message}); kept it as {aside} and started {key} from defaults.");
        var defaults = Defaults<T>();
        Save(defaults);
        return defaults;
    }

    static T Defaults<T>() where T : BaseSaveInfo, new()
    {
        var record = new T();
        record.InitDefault();
        return record;
    }
}
