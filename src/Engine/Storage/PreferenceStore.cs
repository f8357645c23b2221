namespace SeafoodPlant.Engine;

/// <summary>
/// A world's key-value store, opened in its save folder on first use (or when the host asks).
/// A write the store cannot take (disk full, file read-only, store busy) is kept in memory, in
/// order, and tried again before the next write; reads see it meanwhile. The log hears once when
/// saving starts to fail and once when it works again.
/// </summary>
internal sealed class PreferenceStore(PlatformInfo platform, FrameClock clock, LogBook log, Func<string, IKeyValueStore>? open) : IDisposable
{
    /// <summary>A write waiting for the store: a value, a delete (null value) or a delete of everything.</summary>
    readonly record struct Write(string? Key, string? Value)
    {
        public static readonly Write All = new(null, null);
        public bool IsAll => Key == null;
    }

    readonly Lock gate = new();
    readonly List<Write> pending = new();
    IKeyValueStore? store;
    string? problem;
    // After a failure the store is asked again in the next frame at the earliest, so a frame
    // waits on a busy store at most once.
    int failedFrame = -1;

    /// <summary>Why writes do not reach the store, while they do not; null when all is saved.</summary>
    public string? Problem
    {
        get { lock (gate) return problem; }
    }

    public int Unsaved
    {
        get { lock (gate) return pending.Count; }
    }

    public void Open()
    {
        lock (gate) Store();
    }

    public bool Has(string key)
    {
        lock (gate) return TryPending(key, out var value) ? value != null : Store().Has(key);
    }

    public string? Get(string key)
    {
        lock (gate) return TryPending(key, out var value) ? value : Store().Get(key);
    }

    public void Set(string key, string value)
    {
        lock (gate) Apply(new Write(key, value));
    }

    public void Delete(string key)
    {
        lock (gate) Apply(new Write(key, null));
    }

    public void DeleteAll()
    {
        lock (gate) Apply(Write.All);
    }

    /// <summary>Tries the waiting writes now, whatever the frame; true when nothing is left unsaved.</summary>
    public bool Flush()
    {
        lock (gate)
        {
            if (pending.Count == 0) return true;
            failedFrame = -1;
            Drain(Store());
            return pending.Count == 0;
        }
    }

    /// <summary>
    /// Tries once more to save what waits, then closes the file so its folder can be removed; the
    /// next use opens it again. What still waits stays in memory: a host that ends asks Unsaved first.
    /// </summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (store == null) return;
            if (pending.Count > 0)
            {
                failedFrame = -1;
                Drain(store);
            }
            store.Dispose();
            store = null;
        }
    }

    void Apply(Write write)
    {
        var s = Store();
        Drain(s);
        if (pending.Count == 0 && clock.FrameCount != failedFrame)
        {
            try
            {
                Send(s, write);
                return;
            }
            catch (StoreException e) when (e.Fault == StoreFault.WriteFailed)
            {
                Failed(e);
            }
        }
        Keep(write);
    }

    /// <summary>Sends the waiting writes, oldest first, until one fails.</summary>
    void Drain(IKeyValueStore s)
    {
        if (pending.Count == 0 || clock.FrameCount == failedFrame) return;
        while (pending.Count > 0)
        {
            try
            {
                Send(s, pending[0]);
            }
            catch (StoreException e) when (e.Fault == StoreFault.WriteFailed)
            {
                Failed(e);
                return;
            }
            pending.RemoveAt(0);
        }
        if (problem == null) return;
        problem = null;
        log.Write(LogLevel.Warning, "Saving works again: progress is being saved.");
    }

    static void Send(IKeyValueStore s, Write write)
    {
        if (write.IsAll) s.DeleteAll();
        else if (write.Value == null) s.Delete(write.Key!);
        else s.Set(write.Key!, write.Value);
    }

    // Only the last write of a key matters, and a delete of everything outdates every write before it.
    void Keep(Write write)
    {
        if (write.IsAll) pending.Clear();
        else
            for (int i = pending.Count - 1; i >= 0; i--)
                if (pending[i].Key == write.Key) pending.RemoveAt(i);
        pending.Add(write);
    }

    bool TryPending(string key, out string? value)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var w = pending[i];
            if (w.IsAll || w.Key == key)
            {
                value = w.Value;
                return true;
            }
        }
        value = null;
        return false;
    }

    void Failed(StoreException e)
    {
        failedFrame = clock.FrameCount;
        bool first = problem == null;
        problem = e.Message;
        if (first) log.Write(LogLevel.Warning, $"Progress is not being saved: {e.Message}. The game keeps playing and tries again at the next save.");
    }

    IKeyValueStore Store()
    {
        if (store != null) return store;
        if (open == null) throw new InvalidOperationException("This world has no key-value store: the host gives one to new World(openStore).");
        // The folder is read now, not when the world is made: hosts and tests set it after.
        store = open(platform.PersistentDataPath);
        return store;
    }
}
