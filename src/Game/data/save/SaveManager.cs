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
    /// <summary>Set-aside copies kept per record: Key.corrupt (the newest), then Key.corrupt.1 and on, oldest last.</summary>
    public const int KEPT_CORRUPT = 5;

    // The store keys of the records, each with a test of whether the current key reads it.
    static readonly (string key, Func<string, bool> readable)[] records =
    {
        (nameof(PlayerInfo), Readable<PlayerInfo>),
        (nameof(PlayerRecordInfo), Readable<PlayerRecordInfo>),
        (nameof(RecordInfo), Readable<RecordInfo>),
        (nameof(RedPointInfo), Readable<RedPointInfo>),
        (nameof(SettingInfo), Readable<SettingInfo>),
        (nameof(ShopInfo), Readable<ShopInfo>),
        (nameof(TutorialInfo), Readable<TutorialInfo>),
    };

    public readonly ILoadManager loadMgr;

    public SaveManager(ILoadManager loadMgr)
    {
        this.loadMgr = loadMgr;
        JsonExtension.RegisterImporters();
    }

    public virtual void Init()
    {
        StopUnlessKeyServes();
        InitData<PlayerInfo>();
    }

    /// <summary>
    /// Why the save key cannot serve the store, or null: a key of the wrong shape, or one that reads
    /// none of the records a store holds. Loading with such a key would set every record aside and
    /// start the player again, so the game must not start with it; nothing is written here.
    /// </summary>
    public static string? KeyProblem()
    {
        if (SaveSettings.ShapeProblem() is { } shape) return shape;
        int stored = 0;
        foreach (var (key, readable) in records)
        {
            // A value that is not even whole cipher blocks was damaged, whatever the key: Load sets it aside.
            if (Preferences.FindString(key) is not { } value || !IsSealed(value)) continue;
            stored++;
            if (readable(key)) return null;
        }
        if (stored == 0) return null;
        return $"The saved game in {Platform.PersistentDataPath} cannot be read with {SaveSettings.KeySource}: none of its {stored} records opens with it " +
            $"(saved with another key, or damaged). Nothing was changed; start with the key that saved it ({SaveSettings.CIPHER_KEY_VARIABLE}), or move prefs.db away to start a new game.";
    }

    /// <summary>Stops the boot, before anything is written, when the key cannot serve the store.</summary>
    protected static void StopUnlessKeyServes()
    {
        if (KeyProblem() is { } problem) throw new FatalException(problem);
    }

    static bool IsSealed(string stored)
    {
        var bytes = new byte[stored.Length];
        return Convert.TryFromBase64String(stored, bytes, out int length) && length > 0 && length % 16 == 0;
    }

    static bool Readable<T>(string key)
    {
        try
        {
            PrefsHelper.GetData<T>(key);
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException)
        {
            return false;
        }
    }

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
        T parsed;
        try
        {
            // One read: a record never saved is saved from its defaults and read back.
            if (PrefsHelper.FindData<T>(key) is { } found) parsed = found;
            else
            {
                Save(Defaults<T>());
                parsed = PrefsHelper.GetData<T>(key);
            }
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

    /// <summary>The store key of a set-aside copy at a place in the line, newest (0) first.</summary>
    public static string CorruptKey(string key, int place) => place == 0 ? key + CORRUPT_SUFFIX : key + CORRUPT_SUFFIX + "." + place;

    // An unreadable value must not stop the game, and must not be thrown away either: it goes to
    // the head of a short line of set-aside copies, in which each older copy moves one place on.
    T Recover<T>(string key, Exception e) where T : BaseSaveInfo, new()
    {
        PrefsHelper.Delete(CorruptKey(key, KEPT_CORRUPT - 1));
        for (int place = KEPT_CORRUPT - 2; place >= 0; place--)
            if (PrefsHelper.IsExists(CorruptKey(key, place))) PrefsHelper.CopyRaw(CorruptKey(key, place), CorruptKey(key, place + 1));
        string aside = CorruptKey(key, 0);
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
