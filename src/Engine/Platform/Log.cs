namespace SeafoodPlant.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>The engine log. Keeps the most recent lines so tests can read them; hosts listen to print.</summary>
public static class Log
{
    const int Capacity = 10_000;
    static readonly List<LogEntry> entries = new();

    /// <summary>Raised for every line; the desktop host prints from here.</summary>
    public static event Action<LogEntry>? Written;

    public static IReadOnlyList<LogEntry> Entries => entries;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static bool Contains(LogLevel level, string text)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Level == level && entries[i].Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public static int Count(LogLevel level)
    {
        int n = 0;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Level == level) n++;
        return n;
    }

    public static void Clear() => entries.Clear();

    static void Write(LogLevel level, string text)
    {
        if (entries.Count == Capacity) entries.RemoveRange(0, Capacity / 10);
        var entry = new LogEntry(level, text);
        entries.Add(entry);
        Written?.Invoke(entry);
    }
}
