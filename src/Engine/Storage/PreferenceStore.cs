namespace SeafoodPlant.Engine;

/// <summary>A world's key-value store, opened in its save folder on first use.</summary>
internal sealed class PreferenceStore(PlatformInfo platform, Func<string, IKeyValueStore>? open) : IDisposable
{
    readonly Lock gate = new();
    IKeyValueStore? store;

    public bool Has(string key)
    {
        lock (gate) return Open().Has(key);
    }

    public string? Get(string key)
    {
        lock (gate) return Open().Get(key);
    }

    public void Set(string key, string value)
    {
        lock (gate) Open().Set(key, value);
    }

    public void Delete(string key)
    {
        lock (gate) Open().Delete(key);
    }

    public void DeleteAll()
    {
        lock (gate) Open().DeleteAll();
    }

    /// <summary>Closes the file so its folder can be removed; the next use opens it again.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            store?.Dispose();
            store = null;
        }
    }

    IKeyValueStore Open()
    {
        if (store != null) return store;
        if (open == null) throw new InvalidOperationException("This world has no key-value store: the host gives one to new World(openStore).");
        // The folder is read now, not when the world is made: hosts and tests set it after.
        store = open(platform.PersistentDataPath);
        return store;
    }
}
