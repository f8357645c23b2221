using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Downloads to files, resumed after what an earlier try left, and queued loads of files in the
/// persistent data folder; each kind runs one at a time.
/// </summary>
public interface ILoadManager : IMgr
{
    /// <summary>
    /// Downloads <paramref name="url"/> to <paramref name="savePath"/>; a caller of a URL already
    /// downloading joins it. <paramref name="cb"/> gets the file's path once it is in place; a
    /// failure reaches <paramref name="errCb"/>, and either way the URL may be asked for again.
    /// </summary>
    /// <param name="md5">The digest the file must have to replace what is at the path; null to take any. A caller who joins keeps the first caller's.</param>
    void LoadFromWeb(string url, string savePath, Action<float>? progressCb, Action<string>? cb, Action<string>? errCb, string? md5 = null);

    /// <summary>Downloads every URL to the path at the same index; <paramref name="cb"/> gets the paths once all are in place.</summary>
    void LoadFromWeb(IReadOnlyList<string> urls, IReadOnlyList<string> savePaths, Action<float>? progressCb, Action<List<string>>? cb, Action<string>? errCb);

    /// <summary>Abandons the download without calling its callbacks; its partial file stays for the next try.</summary>
    void StopLoadFromWeb(string url);
    void StopLoadFromWeb(IReadOnlyList<string> urls);

    void LoadFromLocal(string path, eAssetType type, Action<float>? progressCb, Action<FileRequest>? cb, Action<string>? errCb);

    /// <summary>Loads every path with the type at the same index; <paramref name="cb"/> gets the requests in the order they finished.</summary>
    void LoadFromLocal(IReadOnlyList<string> paths, IReadOnlyList<eAssetType> types, Action<float>? progressCb, Action<List<FileRequest>>? cb, Action<string>? errCb);

    void StopLoadFromLocal(string path);
    void StopLoadFromLocal(IReadOnlyList<string> paths);
}
