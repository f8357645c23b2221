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

    public void Dispose()
    {
        World.Reset();
        try { Directory.Delete(path, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}
