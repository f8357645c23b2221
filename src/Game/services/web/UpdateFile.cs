using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A file of the update list whose local copy is missing or differs from the server's.</summary>
public sealed class UpdateFile
{
    public const string NOT_FOUND = "not found!!!!";
    public const string UPDATED = "文件已更新：";
    public const string UPDATED_TO = "--更新到";

    public readonly string localPath;
    public readonly string webPath;
    /// <summary>The listed digest, which the download must match to replace the local copy.</summary>
    public readonly string md5;
    public readonly ILoadManager loadMgr;

    public UpdateFile(ILoadManager loadMgr, string localPath, string webPath, string md5)
    {
        this.loadMgr = loadMgr;
        this.localPath = localPath;
        this.webPath = webPath;
        this.md5 = md5;
    }

    /// <summary>Downloads the file; the old copy stays in place until the new one has arrived whole and with the listed digest.</summary>
    public void UpdateLocalFile(Action? callback, Action<float>? progressCb, Action<string>? errCb)
    {
        if (!File.Exists(localPath)) Log.Info(NOT_FOUND);
        loadMgr.LoadFromWeb(webPath, localPath, progressCb, path =>
        {
            Log.Info(UPDATED + webPath + UPDATED_TO + path);
            callback?.Invoke();
        }, errCb, md5);
    }
}
