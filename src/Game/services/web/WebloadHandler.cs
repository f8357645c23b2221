using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Writes one download into "save path.temp" and moves it into place once it is whole (and, when
/// a digest is given, only when the digest matches). What a transfer leaves in the temporary file
/// is kept, so the next try resumes after it. The transfer's background writes the file
/// (<see cref="OpenForBody"/>, <see cref="ReceiveData"/>, <see cref="Seal"/>); everything else,
/// the callbacks above all, runs on the game's thread.
/// </summary>
public sealed class WebloadHandler
{
    public const int BUFFER_SIZE = 204800;
    public const string TEMP_SUFFIX = ".temp";
    public const string NO_FILE = "生成文件失败=>下载的文件不存在！";
    public const string NO_DATA = "没有获取到数据缓存！";

    // The file and the flag are the writer's and the game's: both take them under the gate, so
    // that once the game has closed the handler no write reaches the file.
    readonly object gate = new();
    FileStream? fs;
    // Once closed, by its end or by a stop, the handler takes nothing more.
    bool closed;
    long _contentLength = -1;
    // What the game has been told of; the bytes in the file are counted by the writer.
    long _downedLength;
    long written;
    long resumedFrom;
    // The platform's look at a file's type, taken on the game's thread for the writer to use.
    Func<string, FileType>? fileType;
    readonly string _fileName;
    public readonly string savePath;
    readonly string? md5;

    Action<long>? _eventTotalLength;
    Action<float>? _eventProgress;
    Action<string>? _eventComplete;
    Action<string>? _eventError;

    /// <param name="md5">The digest the whole file must have, as 32 lowercase hexadecimal digits; null to take any.</param>
    public WebloadHandler(string savePath, string? md5 = null)
    {
        this.savePath = savePath.Replace('\\', '/');
        _fileName = this.savePath[(this.savePath.LastIndexOf('/') + 1)..];
        this.md5 = md5;
    }

    /// <summary>The whole file's length once the server has told it; -1 before.</summary>
    public long ContentLength => _contentLength;
    public long DownedLength => _downedLength;
    public string FileName => _fileName;
    public string FileNameTemp => _fileName + TEMP_SUFFIX;
    public string DirectoryPath => savePath.LastIndexOf('/') is var slash and >= 0 ? savePath[..slash] : ".";
    public string CompleteFilePath => DirectoryPath + "/" + _fileName;
    internal string TempPath => DirectoryPath + "/" + FileNameTemp;

    /// <summary>The digest the whole file must have, or null when any will do.</summary>
    internal string? Md5 => md5;

    public void RegisteReceiveTotalLengthBack(Action<long>? cb)
    {
        if (cb != null) _eventTotalLength = cb;
    }

    public void RegisteProgressBack(Action<float>? cb)
    {
        if (cb != null) _eventProgress = cb;
    }

    public void RegisteCompleteBack(Action<string>? cb)
    {
        if (cb != null) _eventComplete = cb;
    }

    public void RegisteErrorBack(Action<string>? cb)
    {
        if (cb != null) _eventError = cb;
    }

    /// <summary>
    /// Looks at the temporary file when the transfer starts, not when it is queued, so that two
    /// queued downloads to one path never write the same file at once. Nothing is created yet:
    /// an answer without a body leaves no file behind.
    /// </summary>
    /// <returns>The bytes already there: where the transfer asks the server to go on from.</returns>
    public long Open()
    {
        fileType = Platform.FileTypeProbe;
        RefuseUnsafePartial();
        var partial = new FileInfo(TempPath);
        resumedFrom = _downedLength = written = partial.Exists ? partial.Length : 0;
        return _downedLength;
    }

    /// <summary>
    /// Opens the temporary file for a body that continues it or, on a restart, replaces it; false
    /// when the handler is closed already. Off the game's frame: it logs and calls nothing.
    /// </summary>
    internal bool OpenForBody(bool restart)
    {
        lock (gate)
        {
            if (closed) return false;
            fs = OpenPartial(restart);
            if (restart) Volatile.Write(ref written, 0);
            return true;
        }
    }

    /// <summary>Acts on the server's answer before its body arrives.</summary>
    public void Begin(RangeVerdict verdict)
    {
        if (closed) return;
        if (verdict.Outcome == RangeVerdict.Kind.Restart) _downedLength = 0;
        _contentLength = verdict.Outcome == RangeVerdict.Kind.Complete ? resumedFrom : verdict.Total;
        if (_contentLength >= 0) _eventTotalLength?.Invoke(_contentLength);
    }

    /// <summary>
    /// Appends a chunk to the temporary file; false for an empty chunk, which ends the transfer
    /// (its failure carries <see cref="NO_DATA"/>). Off the game's frame: it logs and calls nothing.
    /// </summary>
    public bool ReceiveData(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty) return false;
        lock (gate)
        {
            if (closed) return true;
            fs!.Write(data);
            Volatile.Write(ref written, written + data.Length);
        }
        return true;
    }

    /// <summary>Tells the progress callback of the bytes written since it last heard. On the game's frame.</summary>
    internal void ReportProgress()
    {
        if (closed) return;
        long now = Volatile.Read(ref written);
        if (now == _downedLength) return;
        _downedLength = now;
        if (_contentLength > 0) _eventProgress?.Invoke((float)_downedLength / _contentLength);
    }

    /// <summary>Closes the temporary file once the last byte is in, so that its digest can be taken off the game's frame.</summary>
    internal void Seal()
    {
        lock (gate)
        {
            fs?.Dispose();
            fs = null;
        }
    }

    /// <summary>All data has arrived: the file is checked and moved into place, or the error callback hears why not.</summary>
    /// <param name="digest">The temporary file's digest, taken by the transfer; null to take it here when one is needed.</param>
    public void CompleteContent(string? digest = null)
    {
        if (closed) return;
        var complete = _eventComplete;
        var error = _eventError;
        Close();
        if (!File.Exists(TempPath))
        {
            Report(NO_FILE, error);
            return;
        }
        // A partial answer may stop short of the end; what came is kept and the next try goes on from there.
        if (_contentLength >= 0 && _downedLength != _contentLength)
        {
            Report(Text($"The download of {CompleteFilePath} ended at byte {_downedLength} of {_contentLength}"), error);
            return;
        }
        try
        {
            if (md5 != null && (digest ?? IOHelper.md5file(TempPath)) is var actual && actual != md5)
            {
                // Resuming after a wrong file could never make it right.
                Drop();
                Report($"MD5 mismatch for {CompleteFilePath}: expected {md5}, downloaded {actual}; the old file is kept", error);
                return;
            }
            File.Move(TempPath, CompleteFilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(e.Message, error);
            return;
        }
        complete?.Invoke(CompleteFilePath);
    }

    /// <summary>The transfer failed: the file is closed, the error logged and reported.</summary>
    /// <param name="dropPartial">The partial file cannot be resumed and is deleted.</param>
    public void Fail(string text, bool dropPartial = false)
    {
        if (closed) return;
        var error = _eventError;
        Close();
        // A partial file that holds nothing helps no later try.
        if (dropPartial || _downedLength == 0 && new FileInfo(TempPath) is { Exists: true, LinkTarget: null, Length: 0 }) Drop();
        Report(text, error);
    }

    /// <summary>Closes the temporary file, keeping what it holds, and drops the callbacks.</summary>
    public void Close()
    {
        // Waits for a write under way, at most one chunk.
        lock (gate)
        {
            closed = true;
            fs?.Dispose();
            fs = null;
            _downedLength = written;
        }
        _eventTotalLength = null;
        _eventProgress = null;
        _eventComplete = null;
        _eventError = null;
    }

    // A link left in place of the temporary file, or a pipe or device there, would take the
    // download somewhere else, or stall it for ever.
    void RefuseUnsafePartial()
    {
        if (new FileInfo(TempPath).LinkTarget is { } target) throw new IOException($"{TempPath} is a link to {target}; the download does not write through it");
        var type = fileType!(TempPath);
        if (type is not (FileType.Regular or FileType.Missing)) throw new IOException($"{TempPath} is {type.Describe()}, not a regular file");
    }

    // A missing partial file is made new, which fails rather than follow a link put there meanwhile.
    FileStream OpenPartial(bool restart)
    {
        if (!Path.Exists(TempPath) && new FileInfo(TempPath).LinkTarget == null)
            return new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        RefuseUnsafePartial();
        return new FileStream(TempPath, restart ? FileMode.Truncate : FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    static void Report(string text, Action<string>? error)
    {
        Log.Error(text);
        error?.Invoke(text);
    }

    // A partial file that cannot be deleted is a warning; the failure that dropped it is still reported.
    void Drop()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(e.Message);
        }
    }

    static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
