using System.Collections;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Replaces the loaded scenes, preloads what they declare, reports one progress value and holds the
/// change for a minimum time before its finish callback. Every wait lasts until the next physics
/// step, so nothing moves while the time scale is 0.
/// </summary>
public class SceneManager : ISceneManager
{
    public const float SCENE_PERCENT = 0.7f;
    public const float CACHE_PERCENT = 0.3f;

    public bool isLoadingScene;
    public readonly ICacheManager cacheMgr;
    public SceneData? currentScene;

    public SceneManager(ICacheManager cacheMgr) => this.cacheMgr = cacheMgr;

    public void Init() { }
    public bool IsInited() => true;
    public bool CanSkip() => false;
    public void Dispose() { }

    public void ChangeScene(SceneData data, Action<float>? progressCb, Action? finishCb, float minSec)
    {
        var host = SupportBehavior.inst;
        host?.StartRoutine(Change(data, progressCb, finishCb, minSec));
    }

    public void ChangeScene(string sceneName, Action<float>? progressCb, Action? finishCb, float minSec)
    {
        var data = new SceneData();
        data.sceneNames.Add(sceneName);
        ChangeScene(data, progressCb, finishCb, minSec);
    }

    public void ChangeScene(List<string> sceneNames, Action<float>? progressCb, Action? finishCb, float minSec)
    {
        var data = new SceneData();
        data.sceneNames.AddRange(sceneNames);
        ChangeScene(data, progressCb, finishCb, minSec);
    }

    public bool IsLoadingScene() => isLoadingScene;

    IEnumerator Change(SceneData data, Action<float>? progressCb, Action? finishCb, float minSec)
    {
        float start = FrameTime.Elapsed;
        isLoadingScene = true;
        Mgr.cacheMgr.PreLoadAssetBundle(new Dictionary<eAssetType, List<string>>
        {
            [eAssetType.Audio] = new List<string>(data.requireAudios),
            [eAssetType.Template] = new List<string>(data.requirePrefabs),
            [eAssetType.UI] = new List<string>(data.requireUIs),
        });

        int n = data.sceneNames.Count;
        for (int i = 0; i < n; i++)
        {
            var load = SceneLoading.LoadAsync(data.sceneNames[i], i == 0 ? LoadMode.Replace : LoadMode.Additive);
            while (!load.IsDone)
            {
                progressCb?.Invoke(((float)i / n + load.Progress * (1f / n)) * SCENE_PERCENT);
                yield return WaitPhysicsStep.Next;
            }
            // The engine has logged why; waiting on would keep the change under way for ever.
            if (load.Failed)
            {
                isLoadingScene = false;
                yield break;
            }
        }

        while (Mgr.cacheMgr.IsLoadingAsset())
        {
            progressCb?.Invoke(Mgr.cacheMgr.GetLoadingProgress() * CACHE_PERCENT + SCENE_PERCENT);
            yield return WaitPhysicsStep.Next;
        }

        while (FrameTime.Elapsed - start < minSec) yield return WaitPhysicsStep.Next;

        isLoadingScene = false;
        finishCb?.Invoke();
    }
}
