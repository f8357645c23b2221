using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>A fresh world on its own data folder, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    readonly string path = Path.Combine(Path.GetTempPath(), "seafood-bench-" + Guid.NewGuid().ToString("N"));

    public TempFolder()
    {
        World.Reset();
        Platform.PersistentDataPath = path;
    }

    /// <summary>Boots the game on this folder and runs until the chapter is assembled.</summary>
    public static void BootToGameScene(HeadlessHost host)
    {
        GameEntry.Start();
        if (!host.RunUntil(() => S1.inst != null && !Mgr.sceneMgr.IsLoadingScene(), 30f))
            throw new InvalidOperationException("The game scene did not come up");
    }

    public void Dispose()
    {
        World.Reset();
        try { Directory.Delete(path, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
