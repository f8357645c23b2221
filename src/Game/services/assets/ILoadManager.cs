using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Queues loads of files in the persistent data folder; they run one at a time.</summary>
public interface ILoadManager : IMgr
{
    void LoadFromLocal(string path, eAssetType type, Action<float>? progressCb, Action<FileRequest>? cb, Action<string>? errCb);

    /// <summary>Loads every path with the type at the same index; <paramref name="cb"/> gets the requests in the order they finished.</summary>
    void LoadFromLocal(IReadOnlyList<string> paths, IReadOnlyList<eAssetType> types, Action<float>? progressCb, Action<List<FileRequest>>? cb, Action<string>? errCb);

    void StopLoadFromLocal(string path);
    void StopLoadFromLocal(IReadOnlyList<string> paths);
}
