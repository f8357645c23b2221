/*
 * Keeps three chained clocks: each frame OnUpdate multiplies the unscaled delta by the app, game
 * and enemy scales in turn, so a zero scale also stops the clocks below it. The game and enemy
 * setters write FrameTime.Scale too, and whichever ran last decides it. The pause flag lives in a
 * slot of the current World rather than in the component, and only SetGameTimeScale changes it.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Three game clocks with their own speeds (application, game, enemy) over the unscaled frame
/// time, and the owner of the global time scale that pauses the game.
/// </summary>
public sealed class TimeScaleStatic : MonoSingleton<TimeScaleStatic>
{
    const float MAX_STEP = 0.03f;

    sealed class Paused { public bool isGamePause; }

    static Paused State => World.Current.Slot<Paused>();

    [Runtime] public float appTimeScale = 1, gameTimeScale = 1, enemyTimeScale = 1;
    [Runtime] public float lastAppTimeScale, lastGameTimeScale, lastEnemyTimeScale;
    [Runtime] public float appTime, gameTime, enemyTime;
    [Runtime] public float appDeltaTime, gameDeltaTime, enemyDeltaTime;

    protected override void OnUpdate()
    {
        appDeltaTime = FrameTime.UnscaledDelta * appTimeScale;
        gameDeltaTime = appDeltaTime * gameTimeScale;
        enemyDeltaTime = gameDeltaTime * enemyTimeScale;
        appTime += appDeltaTime;
        gameTime += gameDeltaTime;
        enemyTime += enemyDeltaTime;
    }

    public float GetAppTime() => appTime;
    public float GetGameTime() => gameTime;
    public float GetEnemyTime() => enemyTime;
    public float GetAppTimeDeltaTime() => appDeltaTime;
    /// <summary>
    /// Caps the step handed to callers, not the clock: after a 0.1 s frame at scale 1 this returns
    /// 0.03 while gameTime has advanced by 0.1.
    /// </summary>
    public float GetGameTimeDeltaTime() => Math.Min(gameDeltaTime, MAX_STEP);
    public float GetEnemyTimeDeltaTime() => Math.Min(enemyDeltaTime, MAX_STEP);

    public float GetAppTimeScale() => appTimeScale;
    public float GetGameTimeScale() => gameTimeScale;
    public float GetEnemyTimeScale() => enemyTimeScale;

    public void SetAppTimeScale(float v)
    {
        lastAppTimeScale = appTimeScale;
        appTimeScale = v;
    }

    public void SetGameTimeScale(float v)
    {
        lastGameTimeScale = gameTimeScale;
        gameTimeScale = v;
        FrameTime.Scale = v;
        // Only an exact zero counts as paused; a very slow scale does not.
        State.isGamePause = v == 0;
    }

    public void SetEnemyTimeScale(float v)
    {
        lastEnemyTimeScale = enemyTimeScale;
        enemyTimeScale = v;
        FrameTime.Scale = v;
    }

    public static bool IsGamePause() => State.isGamePause;
    public static void PauseGame() => inst.SetGameTimeScale(0);
    public static void ResumeGame() => inst.SetGameTimeScale(1);
}
