namespace SeafoodPlant;

/// <summary>The lifecycle every service manager follows under the registry.</summary>
public interface IMgr
{
    /// <summary>Starts bringing the manager up; called exactly once.</summary>
    void Init();
    bool IsInited();
    /// <summary>The registry need not wait for this manager.</summary>
    bool CanSkip();
    void Dispose();
}
