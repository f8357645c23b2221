using System.Collections;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Runs the queued local loads, one at a time across the game, in the order their paths were
/// first asked for. A load is checked at once and then after every physics step.
/// </summary>
public sealed class LocalLoadHelper : Component
{
    sealed class Instance { public LocalLoadHelper? m_inst; }

    static Instance State => World.Current.Slot<Instance>();

    public readonly OrderedDictionary<string, LocalRequest> listLocalRequest = new(StringComparer.Ordinal);
    public bool isLoading;
    public string loadingPath = "";
    Routine? loadingRoutine;

    public static LocalLoadHelper inst
    {
        get
        {
            if (!Alive(State.m_inst)) new Node("LocalLoadHelper").AddComponent<LocalLoadHelper>();
            return State.m_inst!;
        }
    }

    protected override void OnCreate()
    {
        State.m_inst = this;
        Node.KeepAcrossScenes();
    }

    public void StartLoad(string path, eAssetType type, Action<FileRequest>? cb, Action<float>? progressCb, Action<string>? errorCb)
    {
        if (listLocalRequest.TryGetValue(path, out var request))
        {
            if (request.cb.Contains(cb)) return;
        }
        else
        {
            request = new LocalRequest(path, type);
            listLocalRequest.Add(path, request);
        }
        request.Add(cb, progressCb, errorCb);
    }

    /// <summary>Forgets the path's request without calling any of its callbacks, abandoning it if it is loading.</summary>
    public void StopLocalLoad(string path)
    {
        if (isLoading && loadingPath == path) EndLoad();
        listLocalRequest.Remove(path);
    }

    protected override void OnUpdate()
    {
        if (isLoading || listLocalRequest.Count == 0) return;
        var request = listLocalRequest.GetAt(0).Value;
        isLoading = true;
        loadingPath = request.path;
        loadingRoutine = StartRoutine(Load(request));
    }

    IEnumerator Load(LocalRequest request)
    {
        var file = FileRequest.Send(request.path, KindOf(request.type));
        while (!file.IsDone)
        {
            for (int i = 0; i < request.progressCb.Count; i++) request.progressCb[i]?.Invoke(file.Progress);
            // A progress callback may have stopped this load.
            if (loadingPath != request.path) yield break;
            yield return WaitPhysicsStep.Next;
        }
        // The queue moves on before the callbacks run, so that a callback that fails or asks for
        // the same path again finds it idle rather than stuck on this request.
        EndLoad();
        listLocalRequest.Remove(request.path);
        var error = file.Error;
        if (error == null)
            for (int i = 0; i < request.cb.Count; i++) request.cb[i]?.Invoke(file);
        else
            for (int i = 0; i < request.errorCb.Count; i++) request.errorCb[i]?.Invoke(error);
    }

    void EndLoad()
    {
        StopRoutine(loadingRoutine);
        loadingRoutine = null;
        isLoading = false;
        loadingPath = "";
    }

    // Pictures, clips and texts are read as such; every other kind is stored as an asset bundle.
    static FileKind KindOf(eAssetType type) => type switch
    {
        eAssetType.Audio => FileKind.Audio,
        eAssetType.Texture => FileKind.Texture,
        eAssetType.Text => FileKind.Text,
        _ => FileKind.AssetBundle,
    };
}
