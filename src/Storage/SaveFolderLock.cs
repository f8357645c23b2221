using SeafoodPlant.Engine;

namespace SeafoodPlant.Storage;

/// <summary>
/// One running copy of the game per save folder: prefs.lock in the folder, held with an exclusive
/// lock of the system (flock on Unix) for as long as the store is open. The system drops the
/// lock when its process ends, however it ends, so a killed game never blocks the next start; the
/// file itself stays and only names the last holder. A start that is refused leaves the folder as
/// it found it: the holder is written only once the store is open, and a file the refused start
/// made goes again.
/// </summary>
internal sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "prefs.lock";

    readonly FileStream file;
    readonly string path;
    readonly bool made;

    SaveFolderLock(FileStream file, string path, bool made)
    {
        this.file = file;
        this.path = path;
        this.made = made;
    }

    public static SaveFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var type = FileTypes.Of(path);
        if (type is not (FileType.Missing or FileType.Regular))
            throw StoreException.FolderUnusable(folder, $"{FileName} in it is {type.Describe()}, not a regular file");
        FileStream file;
        bool made = type == FileType.Missing;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new StoreException(StoreFault.InUse, $"The game is already running with the save folder {folder} (another copy holds {path}).", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw StoreException.FolderUnusable(folder, "the game may not create or write files in it (permission denied)", e);
        }
        catch (IOException e)
        {
            throw StoreException.FolderUnusable(folder, Reason(e), e);
        }
        return new SaveFolderLock(file, path, made);
    }

    /// <summary>Writes who holds the folder, once the store is open: for a person looking.</summary>
    public void Claim(string folder)
    {
        try
        {
            file.SetLength(0);
            var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            file.Write(text);
            file.Flush();
        }
        catch (IOException e)
        {
            throw StoreException.FolderUnusable(folder, Reason(e), e);
        }
    }

    /// <summary>Lets go after a refused start, taking away the file if this start made it.</summary>
    public void Abandon()
    {
        try
        {
            // Removed while still held, so that no other start takes a lock on a file about to go.
            if (made) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file left behind names no holder and blocks nobody.
        }
        file.Dispose();
    }

    public void Dispose() => file.Dispose();

    // EWOULDBLOCK (Linux 11, macOS 35) from the lock, or Windows' sharing violation.
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    internal static string Reason(IOException e) => e.HResult switch
    {
        28 => "the disk is full",
        30 => "the file system is read-only",
        _ => e.Message,
    };
}
