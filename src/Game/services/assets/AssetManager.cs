/*
 * Shipped assets are returned directly, while data folder files arrive later through callbacks.
 * The typed loaders for textures, audio, text and bundles all pass through LoadFromSD, which
 * builds the path and queues the load. Deliver then takes the matching asset out of the finished
 * request, and Fail logs and reports what went wrong. The load manager given to the constructor is
 * used until Dispose drops it.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The asset manager. Shipped assets come from the engine's <see cref="ResourceRegistry"/> at
/// "Type/name"; files of the data folder are read at "data folder/Type/name" through the load queue.
/// </summary>
public sealed class AssetManager : IAssetManager
{
    const string BUNDLE_EXTENSION = ".ab";

    ILoadManager? loadMgr;

    public AssetManager(ILoadManager loadMgr) => this.loadMgr = loadMgr;

    public void Init() { }
    public bool IsInited() => loadMgr?.IsInited() ?? false;
    public bool CanSkip() => false;
    /// <summary>
    /// From here on IsInited is false and LoadFromSD queues nothing; shipped assets do not depend
    /// on this reference.
    /// </summary>
    public void Dispose() => loadMgr = null;

    public T? LoadFromResource<T>(eAssetType type, string name) where T : class
    {
        var path = PathUtils.GetResourceResourcePath(type, name);
        // T must be exactly one of these types, since a base or derived type throws. The type
        // argument only shapes the path and does not choose the loader.
        object? asset = typeof(T) switch
        {
            var t when t == typeof(Node) => ResourceRegistry.LoadTemplate(path),
            var t when t == typeof(string) => ResourceRegistry.LoadText(path),
            var t when t == typeof(AudioClip) => ResourceRegistry.LoadAudio(path),
            var t when t == typeof(Texture) => ResourceRegistry.LoadTexture(path),
            var t when t == typeof(Sprite) => ResourceRegistry.LoadSprite(path),
            _ => throw new NotSupportedException("No shipped asset kind " + typeof(T).Name),
        };
        return (T?)asset;
    }

    /// <summary>
    /// Answers by really loading the asset, so it costs as much as a load and throws for the same
    /// unsupported kinds.
    /// </summary>
    public bool IsExsit<T>(eAssetType type, string name) where T : class => LoadFromResource<T>(type, name) != null;

    public void LoadFromSD(eAssetType type, string name, Action<FileRequest>? callback, Action<float>? progressCb, Action<string>? errorCb = null)
    {
        var path = PathUtils.GetResourceLocalPath(type, name);
        // A null path means the name was refused as outside the data folder; errorCb then runs
        // within this call and nothing is queued.
        if (path == null)
        {
            errorCb?.Invoke(PathUtils.OUTSIDE_FOLDER + name);
            return;
        }
        if (loadMgr == null) return;
        // The lambda is a new delegate on each call, so LocalLoadHelper does not see a repeated
        // callback for a queued path as a duplicate, and it runs once per request.
        loadMgr.LoadFromLocal(path, type, progressCb, request =>
        {
            Log.Info("Loaded!");
            callback?.Invoke(request);
        }, error => Fail(error, errorCb));
    }

    public void LoadTextureFromSD(string name, Action<Texture>? callback, Action<float>? progressCb, Action<string>? errorCb = null) =>
        LoadFromSD(eAssetType.Texture, name, r => Deliver(r, r.Texture, callback, errorCb), progressCb, errorCb);

    public void LoadAudioFromSD(string name, Action<AudioClip>? callback, Action<float>? progressCb, Action<string>? errorCb = null) =>
        LoadFromSD(eAssetType.Audio, name, r => Deliver(r, r.AudioClip, callback, errorCb), progressCb, errorCb);

    public void LoadTxtFromSD(string name, Action<string>? callback, Action<float>? progressCb, Action<string>? errorCb = null) =>
        LoadFromSD(eAssetType.Text, name, r => Deliver(r, r.Text, callback, errorCb), progressCb, errorCb);

    public void LoadAssetBundleFromSD(string name, Action<AssetBundle>? callback, Action<float>? progressCb, Action<string>? errorCb = null)
    {
        // Both "ui" and "ui.ab" load "ui.ab"; the comparison is case-sensitive, so "ui.AB" becomes
        // "ui.AB.ab".
        if (!name.EndsWith(BUNDLE_EXTENSION, StringComparison.Ordinal)) name += BUNDLE_EXTENSION;
        LoadFromSD(eAssetType.AssetBundle, name, r => Deliver(r, r.AssetBundle, callback, errorCb), progressCb, errorCb);
    }

    // A path already queued as another kind yields that kind: report it rather than hand on null.
    static void Deliver<T>(FileRequest request, T? asset, Action<T>? callback, Action<string>? errorCb) where T : class
    {
        if (asset != null) callback?.Invoke(asset);
        else Fail($"{request.Path} was loaded as {request.Kind}, not {typeof(T).Name}", errorCb);
    }

    static void Fail(string error, Action<string>? errorCb)
    {
        Log.Error("LoadError!" + error);
        errorCb?.Invoke(error);
    }
}
