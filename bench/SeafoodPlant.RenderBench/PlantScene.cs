using SeafoodPlant.Engine;
using SeafoodPlant.Storage;

namespace SeafoodPlant.RenderBench;

/// <summary>
/// The real game on a save folder of its own, booted on a hand-stepped clock and played for a
/// minute, so the belt, crates, machines, workers, fish, boats and particles are all out. The
/// folder goes when the bench ends.
/// </summary>
internal sealed class PlantScene : IDisposable
{
    const float PlaySeconds = 60f;

    readonly string folder = Path.Combine(Path.GetTempPath(), "seafood-renderbench-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost host = new(openStore: SqliteKeyValueStore.Open);
    readonly World.Scope entered;

    // Entered while it lasts: the bench reads the plant's cameras and interface between frames.
    public PlantScene()
    {
        host.World.Platform.FileTypeProbe = FileTypes.Of;
        host.World.Platform.PersistentDataPath = folder;
        entered = host.World.Enter();
    }

    /// <summary>Boots to the running line for a player past the first tutorial, then plays a minute.</summary>
    public void Play()
    {
        GameEntry.Start();
        if (!host.RunUntil(() =>
            {
                if (DataStatic.tutorialInfo != null) DataStatic.tutorialInfo.hasFinishNewTutorial = true;
                return S1.inst != null && !Mgr.sceneMgr.IsLoadingScene();
            }, 30f))
            throw new InvalidOperationException("the game scene did not come up");
        host.RunSeconds(PlaySeconds);
        if (!host.Running) throw new InvalidOperationException("the game stopped: " + host.World.FatalError?.Message);
    }

    /// <summary>One more frame of play, a sixtieth of a second.</summary>
    public void Step()
    {
        if (!host.Step(1f / 60f)) throw new InvalidOperationException("the game stopped: " + host.World.FatalError?.Message);
    }

    public void Dispose()
    {
        entered.Dispose();
        host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
