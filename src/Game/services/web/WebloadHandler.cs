using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Writes one download into "save path.temp" and moves it into place once it is whole (and, when
/// a digest is given, only when the digest matches). What a transfer leaves in the temporary file
/// is kept, so the next try resumes after it. Runs on the game's thread only.
/// </summary>
public sealed class WebloadHandler
{
    public const int BUFFER_SIZE = 204800;
    public const string NO_FILE = "生成文件失败=>下载的文件不存在！";
    public const string NO_DATA = "没有获取到数据缓存！";

    FileStream? fs;
    // Once closed, by its end or by a stop, the handler takes nothing more.
    bool closed;
    long _contentLength = -1;
    long _downedLength;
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
    public string FileNameTemp => _fileName + ".temp";
    public string DirectoryPath => savePath.LastIndexOf('/') is var slash and >= 0 ? savePath[..slash] : ".";
    public string CompleteFilePath => DirectoryPath + "/" + _fileName;
    string TempPath => DirectoryPath + "/" + FileNameTemp;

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
    /// Opens the temporary file for appending when the transfer starts, not when it is queued, so
    /// that two queued downloads to one path never write the same file at once.
    /// </summary>
    /// <returns>The bytes already there: where the transfer asks the server to go on from.</returns>
    public long Open()
    {
        fs = new FileStream(TempPath, FileMode.Append, FileAccess.Write, FileShare.Read);
        _downedLength = fs.Length;
        return _downedLength;
    }

    /// <summary>Acts on the server's answer before its body arrives.</summary>
    public void Begin(RangeVerdict verdict)
    {
        if (closed) return;
        if (verdict.Outcome == RangeVerdict.Kind.Restart)
        {
            fs?.Dispose();
            fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.Read);
            _downedLength = 0;
        }
        _contentLength = verdict.Outcome == RangeVerdict.Kind.Complete ? _downedLength : verdict.Total;
        if (_contentLength >= 0) _eventTotalLength?.Invoke(_contentLength);
    }

    /// <summary>Appends a chunk to the temporary file; false, with a log line, for an empty chunk, which ends the transfer.</summary>
    public bool ReceiveData(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty)
        {
            Log.Error(NO_DATA);
            return false;
        }
        if (closed) return true;
        fs!.Write(data);
        _downedLength += data.Length;
        if (_contentLength > 0) _eventProgress?.Invoke((float)_downedLength / _contentLength);
        return true;
    }

    /// <summary>All data has arrived: the file is checked and moved into place, or the error callback hears why not.</summary>
    public void CompleteContent()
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
            if (md5 != null && IOHelper.md5file(TempPath) is var actual && actual != md5)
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
        if (dropPartial) Drop();
        Report(text, error);
    }

    /// <summary>Closes the temporary file, keeping what it holds, and drops the callbacks.</summary>
    public void Close()
    {
        closed = true;
        fs?.Dispose();
        fs = null;
        _eventTotalLength = null;
        _eventProgress = null;
        _eventComplete = null;
        _eventError = null;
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
