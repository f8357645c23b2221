using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The load manager. Local loads go to the queue of <see cref="LocalLoadHelper"/>.</summary>
public sealed class LoadManager : ILoadManager
{
    public void Init() { }
    public bool IsInited() => true;
    public bool CanSkip() => true;

    // The queue lives on its helper component, which keeps it across scenes; nothing is held here.
    public void Dispose() { }

    public void LoadFromLocal(string path, eAssetType type, Action<float>? progressCb, Action<FileRequest>? cb, Action<string>? errCb)
    {
        Log.Info(path);
        LocalLoadHelper.inst.StartLoad(path, type, cb, progressCb, errCb);
    }

    public void LoadFromLocal(IReadOnlyList<string> paths, IReadOnlyList<eAssetType> types, Action<float>? progressCb, Action<List<FileRequest>>? cb, Action<string>? errCb)
    {
        if (paths.Count != types.Count) throw new ArgumentException("LoadFromLocal paths.Count != types.Count");
        var batch = new Batch(paths.Count, progressCb, cb);
        // Nothing to wait for: the caller still hears that the list is done.
        if (paths.Count == 0)
        {
            cb?.Invoke(batch.results);
            return;
        }
        Action<float>? progress = progressCb == null ? null : batch.Progress;
        for (int i = 0; i < paths.Count; i++)
            LocalLoadHelper.inst.StartLoad(paths[i], types[i], new BatchEntry(batch).Finish, progress, errCb);
    }

    public void StopLoadFromLocal(string path) => LocalLoadHelper.inst.StopLocalLoad(path);

    public void StopLoadFromLocal(IReadOnlyList<string> paths)
    {
        for (int i = 0; i < paths.Count; i++) StopLoadFromLocal(paths[i]);
    }

    // One list load: counts its finished loads and keeps their requests in finishing order.
    sealed class Batch(int count, Action<float>? progressCb, Action<List<FileRequest>>? cb)
    {
        public readonly List<FileRequest> results = new(count);
        int finished;

        public void Progress(float p) => progressCb?.Invoke((float)finished / count + p / count);

        public void Finish(FileRequest request)
        {
            results.Add(request);
            if (++finished == count) cb?.Invoke(results);
        }
    }

    // Each entry has its own callback target: a path listed twice must join its request twice,
    // not be taken for a repeated callback, or the list would never finish.
    sealed class BatchEntry(Batch batch)
    {
        public void Finish(FileRequest request) => batch.Finish(request);
    }
}
