using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The content updater. The list "UpdateFile/file.txt" on the server holds one file a line,
/// "anything|path|md5": the path relative to both the server root and the persistent data
/// folder, the digest as 32 lowercase hexadecimal digits. The list is outside input: a line
/// whose path would leave the data folder or names no file, or whose digest is malformed, is
/// refused with an error in the log, and nothing is fetched or written for it.
/// </summary>
public sealed class UpdateManager : IUpdateManager
{
    public const string LIST_NAME = "file.txt";
    public const string REFUSED = "Update list line refused: ";
    const string DIGEST_SEPARATOR = "-----------";

    readonly ILoadManager loadMgr;

    public UpdateManager(ILoadManager loadMgr) => this.loadMgr = loadMgr;

    public void Init() { }
    public bool IsInited() => true;
    public bool CanSkip() => true;

    // Its downloads belong to the load manager, which stops them.
    public void Dispose() { }

    public void CheckAllLocalFiles(Action<List<UpdateFile>>? finishCb, Action<string>? errorCb)
    {
        if (PathUtils.webRoot == null)
        {
            Log.Error(PathUtils.NO_WEB_ROOT);
            errorCb?.Invoke(PathUtils.NO_WEB_ROOT);
            return;
        }
        loadMgr.LoadFromWeb(PathUtils.GetResourceWebPath(eAssetType.UpdateFile, LIST_NAME),
            PathUtils.GetResourceLocalPath(eAssetType.UpdateFile, LIST_NAME)!, null,
            path => loadMgr.LoadFromLocal(path, eAssetType.Text, null, list => finishCb?.Invoke(FilesToUpdate(list.Text!)), errorCb),
            errorCb);
    }

    public void CheckAndUpdateFiles(Action? finishCb, Action<float>? progressCb, Action<string>? errorCb)
    {
        CheckAllLocalFiles(files =>
        {
            if (files.Count == 0)
            {
                finishCb?.Invoke();
                return;
            }
            int done = 0;
            for (int i = 0; i < files.Count; i++)
            {
                files[i].UpdateLocalFile(() =>
                {
                    if (++done == files.Count) finishCb?.Invoke();
                }, progressCb == null ? null : p => progressCb((done + p) / files.Count), errorCb);
            }
        }, errorCb);
    }

    // The files of the list whose local copy is missing or has another digest.
    List<UpdateFile> FilesToUpdate(string list)
    {
        // Part of every file's address, so that no cache between here and the server hands out an old copy.
        string version = WallClock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var files = new List<UpdateFile>();
        foreach (var line in list.Split('\n'))
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            var fields = line.Split('|');
            if (fields.Length < 3)
            {
                Log.Error(REFUSED + line);
                continue;
            }
            string name = fields[1].Trim();
            string md5 = fields[2].Trim();
            if (!IsDigest(md5) || !NamesFile(name))
            {
                Log.Error(REFUSED + line);
                continue;
            }
            var localPath = PathUtils.GetResourceLocalPath(name);
            if (localPath == null) continue;
            PathUtils.CheckPath(localPath);
            if (File.Exists(localPath))
            {
                string actual = DigestOf(localPath);
                Log.Info(md5 + DIGEST_SEPARATOR + actual + DIGEST_SEPARATOR + fields[1]);
                if (actual == md5) continue;
            }
            files.Add(new UpdateFile(loadMgr, localPath, PathUtils.GetResourceWebPath(Escaped(name)) + "?v=" + version, md5));
        }
        return files;
    }

    static bool IsDigest(string text)
    {
        if (text.Length != 32) return false;
        foreach (char c in text)
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        return true;
    }

    // A name that ends in a folder would make the download land on the folder itself.
    static bool NamesFile(string name)
    {
        var file = name[(name.LastIndexOf('/') + 1)..];
        return file.Length > 0 && file != "." && file != "..";
    }

    // A copy that cannot be read counts as different, so the download tries to replace it.
    static string DigestOf(string path)
    {
        try
        {
            return IOHelper.md5file(path);
        }
        catch (IOException e)
        {
            Log.Error(e.Message);
            return "";
        }
    }

    // Each folder and the file name travel as data: "?", "#" or "%" in a name do not change the address.
    static string Escaped(string name) => string.Join('/', name.Split('/').Select(Uri.EscapeDataString));
}
