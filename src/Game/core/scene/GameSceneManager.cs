/*
 * Wraps the base class's scene change with a two-second minimum and an ignored progress value.
 * ChangeToS1 also starts the chapter once the scene is in. If a scene fails to load, the base
 * class ends the change without running the finish callback.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The game's scene changes, above all the one that ends the boot and starts the chapter.</summary>
public sealed class GameSceneManager : SceneManager
{
    public const string GAME_SCENE = "DemoS";
    const float MIN_SEC = 2;

    public GameSceneManager(ICacheManager cacheMgr) : base(cacheMgr) { }

    public void ChangeTo(string sceneName, Action? cb) =>
        ChangeScene(sceneName, static _ => { }, () => cb?.Invoke(), MIN_SEC);

    public void ChangeToS1(Action? cb)
    {
        var data = new SceneData();
        data.sceneNames.Add(GAME_SCENE);
        ChangeScene(data, static _ => { }, () =>
        {
            // The chapter is set up before the caller's callback, which at boot marks the game as
            // booted.
            S1.inst?.InitChapter();
            Log.Info("111111");
            cb?.Invoke();
            // Only a game time still at 0 is raised to 1; the record must already exist, which S0
            // ensures by calling DataStatic.Init first.
            if (DataStatic.playerRecord.GetGameTime() == 0) DataStatic.playerRecord.SetGameTime(1);
        }, MIN_SEC);
    }
}
