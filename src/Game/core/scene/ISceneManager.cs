/*
 * Contract for scene changes that report progress and hold the finish callback until at least
 * minSec has passed since the start.
 */
namespace SeafoodPlant;

public interface ISceneManager : IMgr
{
    void ChangeScene(SceneData data, Action<float>? progressCb, Action? finishCb, float minSec);
    void ChangeScene(string sceneName, Action<float>? progressCb, Action? finishCb, float minSec);
    void ChangeScene(List<string> sceneNames, Action<float>? progressCb, Action? finishCb, float minSec);
    bool IsLoadingScene();
}
