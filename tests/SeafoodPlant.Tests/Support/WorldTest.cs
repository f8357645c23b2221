using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests;

/// <summary>A fresh world on a temporary data folder, stepped by hand at 60 frames a second.</summary>
public abstract class WorldTest : IDisposable
{
    protected readonly string DataDir;
    protected readonly HeadlessHost Host = new();

    protected WorldTest()
    {
        World.Reset();
        DataDir = Path.Combine(Path.GetTempPath(), "seafood-test-" + Guid.NewGuid().ToString("N"));
        Platform.PersistentDataPath = DataDir;
    }

    public virtual void Dispose()
    {
        World.Reset();
        try { Directory.Delete(DataDir, recursive: true); } catch (DirectoryNotFoundException) { }
        GC.SuppressFinalize(this);
    }

    protected static string[] Errors() => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToArray();
}
