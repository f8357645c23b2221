namespace SeafoodPlant;

/// <summary>
/// Brings files of the persistent data folder up to date with the update server's list of names
/// and MD5 digests. Nothing in the game starts it.
/// </summary>
public interface IUpdateManager : IMgr
{
    /// <summary>Downloads the list and gives the files whose local copy is missing or differs.</summary>
    void CheckAllLocalFiles(Action<List<UpdateFile>>? finishCb, Action<string>? errorCb);

    /// <summary>
    /// Downloads every file that differs; <paramref name="finishCb"/> once all are in place. A
    /// file that fails keeps its old copy, the others are still fetched, and once every line has
    /// ended <paramref name="errorCb"/> hears of the failures, once, in place of the finish.
    /// </summary>
    void CheckAndUpdateFiles(Action? finishCb, Action<float>? progressCb, Action<string>? errorCb);
}
