using SeafoodPlant.Engine;
using SeafoodPlant.Storage;

namespace SeafoodPlant.Bench;

/// <summary>A fresh world with its headless host on its own data folder, removed afterwards; entered while it lasts.</summary>
public sealed class TempFolder : IDisposable
{
    readonly string path = Path.Combine(Path.GetTempPath(), "seafood-bench-" + Guid.NewGuid().ToString("N"));

    public readonly HeadlessHost Host = new(openStore: SqliteKeyValueStore.Open);
    readonly World.Scope entered;

    public TempFolder()
    {
        Host.World.Platform.FileTypeProbe = FileTypes.Of;
        Host.World.Platform.PersistentDataPath = path;
        entered = Host.World.Enter();
    }

    /// <summary>
    /// Boots the game on this folder and runs until the chapter is assembled, for a player who has
    /// been through the new-player tutorial (in memory only), so its overlay is not measured with the line.
    /// </summary>
    public void BootToGameScene()
    {
        GameEntry.Start();
        if (!Host.RunUntil(() =>
            {
                if (DataStatic.tutorialInfo != null) DataStatic.tutorialInfo.hasFinishNewTutorial = true;
                return S1.inst != null && !Mgr.sceneMgr.IsLoadingScene();
            }, 30f))
            throw new InvalidOperationException("The game scene did not come up");
    }

    public void Dispose()
    {
        entered.Dispose();
        Host.Dispose();
        try { Directory.Delete(path, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
