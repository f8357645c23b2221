using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The load manager. Downloads go to the queue of <see cref="DownloadHelper"/>, local loads to
/// that of <see cref="LocalLoadHelper"/>; both helpers keep their queues across scenes.
/// </summary>
public sealed class LoadManager : ILoadManager
{
    public const string LIST_LENGTHS = "LoadFromWeb url.Length!=savePath.Length!";

    /// <summary>The downloads in progress, by URL.</summary>
    public readonly Dictionary<string, NetReq> allWebReqs = new(StringComparer.Ordinal);

    public void Init() { }
    public bool IsInited() => true;
    public bool CanSkip() => true;

    /// <summary>Stops every download; their partial files stay on disk.</summary>
    public void Dispose()
    {
        DownloadHelper.Existing?.StopAll();
        allWebReqs.Clear();
    }

    public void LoadFromWeb(string url, string savePath, Action<float>? progressCb, Action<string>? cb, Action<string>? errCb, string? md5 = null)
    {
        PathUtils.CheckPath(savePath);
        if (allWebReqs.TryGetValue(url, out var request))
        {
            request.Add(progressCb, cb, errCb);
            return;
        }
        var handler = DownloadHelper.inst.StartDownload(url, savePath, md5);
        if (handler == null) return;
        request = new NetReq(url, savePath);
        request.Add(progressCb, cb, errCb);
        allWebReqs.Add(url, request);
        handler.RegisteProgressBack(request.OnProgress);
        handler.RegisteReceiveTotalLengthBack(request.OnTotal);
        // The URL leaves the map before the callbacks run, so that a callback may ask for it again.
        handler.RegisteCompleteBack(path =>
        {
            allWebReqs.Remove(url);
            request.OnComplete(path);
        });
        handler.RegisteErrorBack(error =>
        {
            allWebReqs.Remove(url);
            request.OnError(error);
        });
    }

    public void LoadFromWeb(IReadOnlyList<string> urls, IReadOnlyList<string> savePaths, Action<float>? progressCb, Action<List<string>>? cb, Action<string>? errCb)
    {
        if (urls.Count != savePaths.Count) throw new ArgumentException(LIST_LENGTHS);
        var paths = new List<string>(savePaths);
        if (urls.Count == 0)
        {
            cb?.Invoke(paths);
            return;
        }
        var batch = new Batch<string>(urls.Count, progressCb, cb == null ? null : _ => cb(paths));
        Action<float>? progress = progressCb == null ? null : batch.Progress;
        for (int i = 0; i < urls.Count; i++)
            LoadFromWeb(urls[i], savePaths[i], progress, new BatchEntry<string>(batch).Finish, errCb);
    }

    public void StopLoadFromWeb(string url)
    {
        DownloadHelper.inst.StopDownload(url);
        allWebReqs.Remove(url);
    }

    public void StopLoadFromWeb(IReadOnlyList<string> urls)
    {
        for (int i = 0; i < urls.Count; i++) StopLoadFromWeb(urls[i]);
    }

    public void LoadFromLocal(string path, eAssetType type, Action<float>? progressCb, Action<FileRequest>? cb, Action<string>? errCb)
    {
        Log.Info(path);
        LocalLoadHelper.inst.StartLoad(path, type, cb, progressCb, errCb);
    }

    public void LoadFromLocal(IReadOnlyList<string> paths, IReadOnlyList<eAssetType> types, Action<float>? progressCb, Action<List<FileRequest>>? cb, Action<string>? errCb)
    {
        if (paths.Count != types.Count) throw new ArgumentException("LoadFromLocal paths.Count != types.Count");
        var batch = new Batch<FileRequest>(paths.Count, progressCb, cb);
        // Nothing to wait for: the caller still hears that the list is done.
        if (paths.Count == 0)
        {
            cb?.Invoke(batch.results);
            return;
        }
        Action<float>? progress = progressCb == null ? null : batch.Progress;
        for (int i = 0; i < paths.Count; i++)
            LocalLoadHelper.inst.StartLoad(paths[i], types[i], new BatchEntry<FileRequest>(batch).Finish, progress, errCb);
    }

    public void StopLoadFromLocal(string path) => LocalLoadHelper.inst.StopLocalLoad(path);

    public void StopLoadFromLocal(IReadOnlyList<string> paths)
    {
        for (int i = 0; i < paths.Count; i++) StopLoadFromLocal(paths[i]);
    }

    // One list load: counts its finished entries and keeps their results in finishing order.
    sealed class Batch<T>(int count, Action<float>? progressCb, Action<List<T>>? cb)
    {
        public readonly List<T> results = new(count);
        int finished;

        public void Progress(float p) => progressCb?.Invoke((float)finished / count + p / count);

        public void Finish(T result)
        {
            results.Add(result);
            if (++finished == count) cb?.Invoke(results);
        }
    }

    // Each entry has its own callback target: a path or URL listed twice must join its request
    // twice, not be taken for a repeated callback, or the list would never finish.
    sealed class BatchEntry<T>(Batch<T> batch)
    {
        public void Finish(T result) => batch.Finish(result);
    }
}
