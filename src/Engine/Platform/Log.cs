/*
 * Static shorthand that passes logging calls on to the current world's LogBook, which stores the
 * lines and raises the event.
 */
namespace SeafoodPlant.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>The current world's log.</summary>
public static class Log
{
    static LogBook Book => World.Current.Log;

    /// <summary>Raised for every line; the desktop host prints from here.</summary>
    public static event Action<LogEntry>? Written
    {
        // Binds to the book current now, so unsubscribe while the same world is current or the
        // handler stays attached.
        add => Book.Written += value;
        remove => Book.Written -= value;
    }

    /// <summary>
    /// A live view: at 10,000 lines the next write drops the oldest 1,000, shifting indices.
    /// </summary>
    public static IReadOnlyList<LogEntry> Entries => Book.Entries;

    public static void Info(string text) => Book.Info(text);
    public static void Warning(string text) => Book.Warning(text);
    public static void Error(string text) => Book.Error(text);

    public static bool Contains(LogLevel level, string text) => Book.Contains(level, text);

    public static int Count(LogLevel level) => Book.Count(level);

    public static void Clear() => Book.Clear();
}
