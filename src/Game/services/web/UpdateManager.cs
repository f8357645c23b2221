using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The content updater. The list "UpdateFile/file.txt" on the server holds one file a line,
/// "anything|path|md5": the path relative to both the server root and the persistent data
/// folder, the digest as 32 lowercase hexadecimal digits. The list is outside input: a line
/// whose path would leave the data folder (by its text or through a link in the folder) or names
/// no file, or whose digest is malformed, is refused with an error in the log, and nothing is
/// fetched or written for it. Every line is fetched or fails on its own; an update ends with its
/// finish, or with one error when any line failed.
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
        var run = new Run(null, errorCb);
        Check(run, (files, _) =>
        {
            run.End();
            finishCb?.Invoke(files);
        });
    }

    public void CheckAndUpdateFiles(Action? finishCb, Action<float>? progressCb, Action<string>? errorCb)
    {
        var run = new Run(finishCb, errorCb);
        Check(run, (files, refused) =>
        {
            run.Expect(files.Count, refused);
            for (int i = 0; i < files.Count && !run.Over; i++)
            {
                try
                {
                    // Each file has callbacks of its own: a name listed twice joins one download, and must count twice.
                    var entry = new Entry(run);
                    files[i].UpdateLocalFile(entry.Done, progressCb == null ? null : p => progressCb(run.Progress(p)), entry.Failed);
                }
                catch (Exception e)
                {
                    Log.Error(REFUSED + files[i].localPath + ": " + e.Message);
                    run.FileFailed(e.Message);
                }
            }
        });
    }

    /// <summary>Fetches the list and builds what to update; any failure on the way ends the run with its error.</summary>
    void Check(Run run, Action<List<UpdateFile>, List<string>> then)
    {
        if (PathUtils.webRoot == null)
        {
            Log.Error(PathUtils.NO_WEB_ROOT);
            run.Fail(PathUtils.NO_WEB_ROOT);
            return;
        }
        run.Step(() =>
        {
            string listPath = PathUtils.GetResourceLocalPath(eAssetType.UpdateFile, LIST_NAME)!;
            if (PathUtils.LinkOnPath(listPath) is { } link) throw new IOException(PathUtils.THROUGH_LINK + link);
            loadMgr.LoadFromWeb(PathUtils.GetResourceWebPath(eAssetType.UpdateFile, LIST_NAME), listPath, null,
                path => run.Step(() => loadMgr.LoadFromLocal(path, eAssetType.Text, null,
                    list => run.Step(() =>
                    {
                        var refusals = new List<string>();
                        var files = FilesToUpdate(list.Text!, refusals);
                        then(files, refusals);
                    }), run.Fail)),
                run.Fail);
        });
    }

    // The files of the list whose local copy is missing or has another digest; refusals gets why each refused line was.
    List<UpdateFile> FilesToUpdate(string list, List<string> refusals)
    {
        // Part of every file's address, so that no cache between here and the server hands out an old copy.
        string version = WallClock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var files = new List<UpdateFile>();
        foreach (var line in list.Split('\n'))
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            // One line the system cannot take (a name too long for it, a folder it will not make) costs that line only.
            try
            {
                if (FileToUpdate(line, version, refusals) is { } file) files.Add(file);
            }
            catch (Exception e)
            {
                Log.Error(REFUSED + line + ": " + e.Message);
                refusals.Add(e.Message);
            }
        }
        return files;
    }

    // Null when the local copy is up to date or the line is refused; throws for a line to refuse that is not logged yet.
    UpdateFile? FileToUpdate(string line, string version, List<string> refusals)
    {
        var fields = line.Split('|');
        if (fields.Length < 3) throw new FormatException("not anything|path|md5");
        string name = fields[1].Trim();
        string md5 = fields[2].Trim();
        if (!IsDigest(md5)) throw new FormatException("the digest is not 32 lowercase hexadecimal digits");
        if (!NamesFile(name)) throw new FormatException("the path names no file");
        var localPath = PathUtils.GetResourceLocalPath(name);
        if (localPath == null)
        {
            // Logged where the path was refused.
            refusals.Add(PathUtils.OUTSIDE_FOLDER + name);
            return null;
        }
        // A link inside the data folder would take the download, or its partial file, somewhere else.
        if ((PathUtils.LinkOnPath(localPath) ?? PathUtils.LinkOnPath(localPath + WebloadHandler.TEMP_SUFFIX)) is { } link)
            throw new IOException(PathUtils.THROUGH_LINK + link);
        PathUtils.CheckPath(localPath);
        if (File.Exists(localPath))
        {
            string actual = DigestOf(localPath);
            Log.Info(md5 + DIGEST_SEPARATOR + actual + DIGEST_SEPARATOR + fields[1]);
            if (actual == md5) return null;
        }
        return new UpdateFile(loadMgr, localPath, PathUtils.GetResourceWebPath(Escaped(name)) + "?v=" + version, md5);
    }

    sealed class Entry(Run run)
    {
        public void Done() => run.FileDone();
        public void Failed(string error) => run.FileFailed(error);
    }

    /// <summary>
    /// One update: counts its files, and calls its finish or its error exactly once, when every
    /// file has arrived or failed; a step that throws ends it with the exception's text.
    /// </summary>
    sealed class Run(Action? finishCb, Action<string>? errorCb)
    {
        int expected = -1, done;
        readonly List<string> failures = new();

        public bool Over { get; private set; }

        public void Expect(int files, List<string> refusals)
        {
            expected = files + refusals.Count;
            failures.AddRange(refusals);
            Settle();
        }

        /// <summary>Ends the run before a caller's callback, so that nothing the callback throws is taken for the update's failure.</summary>
        public void End() => Over = true;

        public float Progress(float p) => expected <= 0 ? 1f : (done + failures.Count + p) / expected;

        public void FileDone()
        {
            done++;
            Settle();
        }

        public void FileFailed(string error)
        {
            failures.Add(error);
            Settle();
        }

        public void Fail(string error)
        {
            if (Over) return;
            Over = true;
            errorCb?.Invoke(error);
        }

        public void Step(Action step)
        {
            if (Over) return;
            try
            {
                step();
            }
            catch (Exception e)
            {
                Log.Error("The update stopped: " + e.Message);
                Fail(e.Message);
            }
        }

        void Settle()
        {
            if (Over || expected < 0 || done + failures.Count < expected) return;
            Over = true;
            if (failures.Count == 0) finishCb?.Invoke();
            else errorCb?.Invoke(expected == 1 ? failures[0] : $"{failures.Count} of {expected} lines of the update list failed: {string.Join("; ", failures)}");
        }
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
