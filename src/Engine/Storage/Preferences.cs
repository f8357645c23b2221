namespace SeafoodPlant.Engine;

/// <summary>
/// The current world's small string key-value store, kept under its save folder. A write that the
/// store cannot take (disk full, file read-only, busy) does not throw: it waits in memory, in
/// order, is read back meanwhile, and is tried again before the next write (WriteProblem says why).
/// </summary>
public static class Preferences
{
    static PreferenceStore Store => World.Current.Preferences;

    /// <summary>Opens the store now, so that a host learns at start whether the save folder serves; throws StoreException.</summary>
    public static void Open() => Store.Open();

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Store.Has(key);
    }

    /// <summary>The stored text, or "" when the key was never set.</summary>
    public static string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Store.Get(key) ?? "";
    }

    /// <summary>The stored text, or null when the key was never set: one read where HasKey and GetString take two.</summary>
    public static string? FindString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Store.Get(key);
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Store.Set(key, value);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Store.Delete(key);
    }

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Why writes are not reaching the store, while they are not; null when everything is saved.</summary>
    public static string? WriteProblem => Store.Problem;

    /// <summary>How many writes wait in memory for the store.</summary>
    public static int UnsavedWrites => Store.Unsaved;

    /// <summary>Tries the waiting writes now; true when nothing is left unsaved.</summary>
    public static bool Flush() => Store.Flush();

    /// <summary>Closes the file so its folder can be removed; the next call opens it again.</summary>
    public static void Close() => Store.Dispose();
}
