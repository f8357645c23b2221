using SeafoodPlant.Engine;
using SeafoodPlant.Storage;

namespace SeafoodPlant.Tests;

/// <summary>
/// A fresh world with the real store on a temporary data folder, stepped by hand at 60 frames a
/// second, and entered for the test's whole run.
/// </summary>
public abstract class WorldTest : IDisposable
{
    protected readonly string DataDir = Path.Combine(Path.GetTempPath(), "seafood-test-" + Guid.NewGuid().ToString("N"));

    protected WorldTest() => Host = NewHost();

    protected HeadlessHost Host { get; private set; }

    World.Scope entered;

    protected World World => Host.World;

    /// <summary>Forgets everything held in memory and starts a new world on the same data folder, as when the game starts again.</summary>
    protected void RestartWorld()
    {
        entered.Dispose();
        Host.Dispose();
        Host = NewHost();
    }

    HeadlessHost NewHost()
    {
        var host = new HeadlessHost(openStore: SqliteKeyValueStore.Open);
        host.World.Platform.FileTypeProbe = FileTypes.Of;
        host.World.Platform.PersistentDataPath = DataDir;
        entered = host.World.Enter();
        return host;
    }

    public virtual void Dispose()
    {
        entered.Dispose();
        Host.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (DirectoryNotFoundException) { }
        GC.SuppressFinalize(this);
    }

    protected static string[] Errors() => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToArray();
}
