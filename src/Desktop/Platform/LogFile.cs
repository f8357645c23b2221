using System.Globalization;
using System.Text;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Every line of a run's log in a file of the save folder's logs/ folder, for a player who starts
/// the game from a menu and never sees a terminal: game.log is this run, game.1.log the one
/// before, and so on; older runs are removed. A file stops at its size limit. A folder or disk that
/// refuses the file costs the run its log file, never the game: the problem goes to the log itself
/// once, and the file is left alone from then on.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";
    public const string FileName = "game.log";
    /// <summary>This run's file and the four before it.</summary>
    public const int KeptRuns = 5;
    public const long MaxBytes = 1024 * 1024;

    static readonly byte[] End = Encoding.UTF8.GetBytes($"The log stops here: it reached its limit of {MaxBytes / 1024} KiB.\n");
    FileStream? stream;
    long written;

    LogFile(string path, FileStream stream)
    {
        Path = path;
        this.stream = stream;
    }

    /// <summary>The file of this run.</summary>
    public string Path { get; }

    /// <summary>
    /// Moves the earlier runs' files one place on, removing the oldest, and starts this run's file
    /// in <paramref name="saveFolder"/>/logs. Returns null, and why, when the folder or the file
    /// cannot be written.
    /// </summary>
    public static LogFile? Open(string saveFolder, out string? problem)
    {
        var folder = System.IO.Path.Combine(saveFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            File.Delete(RunFile(folder, KeptRuns - 1));
            for (int run = KeptRuns - 2; run >= 0; run--)
            {
                var from = RunFile(folder, run);
                if (File.Exists(from)) File.Move(from, RunFile(folder, run + 1), overwrite: true);
            }
            var path = RunFile(folder, 0);
            // Unbuffered: a line is on the disk when the call returns, so a crash loses none, and
            // a full disk fails the write that hits it rather than a later flush.
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            problem = null;
            return new LogFile(path, stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the log file cannot be written in {folder}: {Reason(e)}; this run keeps no log file";
            return null;
        }
    }

    /// <summary>The file of the run <paramref name="back"/> runs ago (0: this one).</summary>
    static string RunFile(string folder, int back) =>
        System.IO.Path.Combine(folder, back == 0 ? FileName : $"game.{back}.log");

    /// <summary>Writes what the game is and the log's lines so far, then every later one.</summary>
    public void Follow(LogBook log)
    {
        Note($"{Identity.Name} {Identity.Build} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}");
        var earlier = log.Entries;
        for (int i = 0; i < earlier.Count; i++) Write(earlier[i]);
        log.Written += Write;
    }

    public void Write(LogEntry e) => Append(Prefix(e.Level) + e.Text);

    /// <summary>What a line of this level starts with, in the file and on the terminal.</summary>
    public static string Prefix(LogLevel level) => level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };

    /// <summary>A problem told as a clause ("the log file ... cannot be written") as a sentence of its own.</summary>
    public static string Sentence(string clause) => char.ToUpperInvariant(clause[0]) + clause[1..] + ".";

    /// <summary>A line for the file alone, such as the whole of an error the terminal shows in one line.</summary>
    public void Note(string text) => Append(text);

    void Append(string text)
    {
        if (stream == null) return;
        var line = Encoding.UTF8.GetBytes(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + text + "\n");
        try
        {
            if (written + line.Length + End.Length > MaxBytes)
            {
                if (written + End.Length <= MaxBytes) stream.Write(End);
                Stop(null);
                return;
            }
            stream.Write(line);
            written += line.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop($"the log file {Path} can no longer be written: {Reason(e)}; later lines are not kept");
        }
    }

    void Stop(string? problem)
    {
        var s = stream;
        stream = null;
        try { s?.Dispose(); }
        catch (IOException) { }
        // Told through the log, whose other listeners (the terminal) are still there; this file is not.
        if (problem != null) Log.Warning(Sentence(problem));
    }

    static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        // ENOSPC, Windows' ERROR_DISK_FULL; EROFS.
        IOException { HResult: 28 or unchecked((int)0x80070070) } => "the disk is full",
        IOException { HResult: 30 } => "the file system is read-only",
        _ => e.Message.TrimEnd('.'),
    };

    public void Dispose()
    {
        try { stream?.Dispose(); }
        catch (IOException) { }
        stream = null;
    }
}
