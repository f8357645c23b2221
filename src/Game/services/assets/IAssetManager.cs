using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Shipped assets by type and name, and asynchronous loads of files in the persistent data
/// folder. A failed load calls <c>errorCb</c> (after the log line) instead of the callback.
/// </summary>
public interface IAssetManager : IMgr
{
    void LoadFromSD(eAssetType type, string name, Action<FileRequest>? callback, Action<float>? progressCb, Action<string>? errorCb = null);
    void LoadTextureFromSD(string name, Action<Texture>? callback, Action<float>? progressCb, Action<string>? errorCb = null);
    void LoadAssetBundleFromSD(string name, Action<AssetBundle>? callback, Action<float>? progressCb, Action<string>? errorCb = null);
    void LoadAudioFromSD(string name, Action<AudioClip>? callback, Action<float>? progressCb, Action<string>? errorCb = null);
    void LoadTxtFromSD(string name, Action<string>? callback, Action<float>? progressCb, Action<string>? errorCb = null);

    /// <summary>
    /// T is the kind: <see cref="Node"/> for templates, string, <see cref="AudioClip"/>,
    /// <see cref="Texture"/>, or <see cref="Sprite"/> (one registered at the path, else the whole picture there).
    /// </summary>
    T? LoadFromResource<T>(eAssetType type, string name) where T : class;

    bool IsExsit<T>(eAssetType type, string name) where T : class;
}
