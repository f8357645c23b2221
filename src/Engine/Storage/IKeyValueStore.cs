namespace SeafoodPlant.Engine;

/// <summary>
/// A durable string key-value store. Every write is committed before the call returns, so a
/// killed game keeps it. A write the store cannot make throws StoreException (WriteFailed) and
/// leaves what was stored as it was; a busy store is waited for a few milliseconds at most. A write
/// of the very text the store holds for the key may be skipped: nothing stored would change.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    bool Has(string key);

    /// <summary>The stored text, or null when the key was never set.</summary>
    string? Get(string key);

    void Set(string key, string value);
    void Delete(string key);
    void DeleteAll();
}
