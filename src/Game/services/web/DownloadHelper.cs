using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Runs the queued downloads one at a time, in the order their URLs were asked for, on a node
/// that survives scene changes. Each download resumes after the bytes its temporary file holds.
/// </summary>
public sealed class DownloadHelper : BaseBehavior
{
    public const string ALREADY_LISTED = "下载列表已经存在路径=>";
    public const string NOT_LISTED = "不存在下载的请求=>";
    public const string AFTER_QUIT = "No download after the application has quit=>";

    sealed class Instance { public DownloadHelper? m_inst; }

    static Instance State => World.Current.Slot<Instance>();

    readonly OrderedDictionary<string, DownloadTransfer> listRequest = new(StringComparer.Ordinal);
    DownloadTransfer? currentRequest;
    HttpClient? client;

    public static DownloadHelper inst
    {
        get
        {
            if (!Alive(State.m_inst)) new Node("DownloadHelper").AddComponent<DownloadHelper>();
            return State.m_inst!;
        }
    }

    /// <summary>The helper if one was made, without making one.</summary>
    internal static DownloadHelper? Existing => Alive(State.m_inst) ? State.m_inst : null;

    /// <summary>The URLs queued or running, in order.</summary>
    public IReadOnlyList<string> Urls => listRequest.Keys;

    /// <summary>The URL of the download running, or null.</summary>
    public string? CurrentUrl => currentRequest?.url;

    protected override void OnCreate()
    {
        State.m_inst = this;
        Node.KeepAcrossScenes();
    }

    /// <summary>Queues a download; null, with a log line, when the URL is queued already or the application has quit.</summary>
    /// <param name="md5">The digest the file must have to be moved into place; null to take any.</param>
    public WebloadHandler? StartDownload(string url, string savePath, string? md5 = null)
    {
        // A transfer begun now would only leave a partial file that nothing waits for.
        if (APP_QUIT)
        {
            Log.Warning(AFTER_QUIT + url);
            return null;
        }
        if (listRequest.ContainsKey(url))
        {
            Log.Info(ALREADY_LISTED + url);
            return null;
        }
        var handler = new WebloadHandler(savePath, md5);
        listRequest.Add(url, new DownloadTransfer(url, handler));
        return handler;
    }

    /// <summary>Abandons a download, queued or running, without calling its callbacks; its partial file stays.</summary>
    public void StopDownload(string url)
    {
        if (!listRequest.Remove(url, out var request))
        {
            Log.Info(NOT_LISTED + url);
            return;
        }
        if (request == currentRequest) currentRequest = null;
        Release(request);
    }

    /// <summary>Abandons every download; their partial files stay for the next start.</summary>
    public void StopAll()
    {
        currentRequest = null;
        foreach (var (_, request) in listRequest) Release(request);
        listRequest.Clear();
    }

    protected override void OnUpdate()
    {
        if (currentRequest == null)
        {
            if (listRequest.Count == 0) return;
            currentRequest = listRequest.GetAt(0).Value;
            currentRequest.Start(client ??= WebClients.Create());
        }
        var request = currentRequest;
        bool ended = request.Pump();
        // A progress callback may have stopped it, and may even have queued its URL anew.
        if (!ended || request != currentRequest) return;
        // The queue lets go of the download before its callbacks run, so that a callback may ask for the URL again.
        listRequest.Remove(request.url);
        currentRequest = null;
        request.Abort();
        request.Finish();
    }

    /// <summary>Closes every partial file, which stays on disk for the next start.</summary>
    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        StopAll();
    }

    protected override void OnDestroy()
    {
        StopAll();
        client?.Dispose();
        client = null;
    }

    static void Release(DownloadTransfer request)
    {
        request.Abort();
        request.handler.Close();
    }
}
