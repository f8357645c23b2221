namespace SeafoodPlant.Engine;

/// <summary>A world's log: keeps the most recent lines so tests can read them; hosts listen to print.</summary>
public sealed class LogBook
{
    const int Capacity = 10_000;
    readonly List<LogEntry> entries = new();

    /// <summary>Raised for every line; the desktop host prints from here.</summary>
    public event Action<LogEntry>? Written;

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        // At 10,000 entries the oldest 1,000 go at once, leaving 9,000, so the cost of shifting
        // the list is not paid on every write.
        if (entries.Count == Capacity) entries.RemoveRange(0, Capacity / 10);
        var entry = new LogEntry(level, text);
        entries.Add(entry);
        // Raised after storing, so a handler that reads Entries finds this line there.
        Written?.Invoke(entry);
    }

    public bool Contains(LogLevel level, string text)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Level == level && entries[i].Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(LogLevel level)
    {
        int n = 0;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Level == level) n++;
        return n;
    }

    public void Clear() => entries.Clear();
}
