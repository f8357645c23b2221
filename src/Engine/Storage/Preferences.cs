namespace SeafoodPlant.Engine;

/// <summary>The current world's small string key-value store, kept under its save folder.</summary>
public static class Preferences
{
    static PreferenceStore Store => World.Current.Preferences;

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

    /// <summary>Closes the file so its folder can be removed; the next call opens it again.</summary>
    public static void Close() => Store.Dispose();
}
