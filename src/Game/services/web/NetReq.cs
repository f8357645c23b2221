namespace SeafoodPlant;

/// <summary>One download in progress at the load manager. Every caller of the URL shares it; each callback joins once.</summary>
public sealed class NetReq
{
    public readonly string url;
    public readonly string localPath;
    public readonly List<Action<float>> progressCb = new();
    public readonly List<Action<string>> callback = new();
    public readonly List<Action<string>> errCb = new();

    public NetReq(string url, string localPath)
    {
        this.url = url;
        this.localPath = localPath;
    }

    public void Add(Action<float>? progress, Action<string>? cb, Action<string>? err)
    {
        AddOnce(progressCb, progress);
        AddOnce(callback, cb);
        AddOnce(errCb, err);
    }

    public void OnProgress(float p)
    {
        for (int i = 0; i < progressCb.Count; i++) progressCb[i](p);
    }

    // The length is only of use to the progress, which the handler reckons itself.
    public void OnTotal(long length) { }

    public void OnComplete(string path)
    {
        for (int i = 0; i < callback.Count; i++) callback[i](path);
    }

    public void OnError(string error)
    {
        for (int i = 0; i < errCb.Count; i++) errCb[i](error);
    }

    static void AddOnce<T>(List<T> list, T? item) where T : Delegate
    {
        if (item != null && !list.Contains(item)) list.Add(item);
    }
}
