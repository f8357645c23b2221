using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>One queued local load. Every caller of the path shares it; the three lists run in parallel.</summary>
public sealed class LocalRequest
{
    public readonly string path;
    public readonly eAssetType type;
    public readonly List<Action<FileRequest>?> cb = new();
    public readonly List<Action<float>?> progressCb = new();
    public readonly List<Action<string>?> errorCb = new();

    public LocalRequest(string path, eAssetType type)
    {
        this.path = path;
        this.type = type;
    }

    public void Add(Action<FileRequest>? cb, Action<float>? progressCb, Action<string>? errorCb)
    {
        this.cb.Add(cb);
        this.progressCb.Add(progressCb);
        this.errorCb.Add(errorCb);
    }
}
