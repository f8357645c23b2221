using SeafoodPlant.Engine;
using SeafoodPlant.Storage;

namespace SeafoodPlant.Tests;

/// <summary>Save folders prepared for runs of the real program.</summary>
public static class SavedGames
{
    /// <summary>
    /// Saves in the folder, as the game does, the tutorial record of a player who has been through
    /// the new-player tutorial, so a window run on it shows the plant without the tutorial's overlay.
    /// </summary>
    public static void PastNewPlayerTutorial(string folder)
    {
        using var host = new HeadlessHost(openStore: SqliteKeyValueStore.Open);
        host.World.Platform.FileTypeProbe = FileTypes.Of;
        host.World.Platform.PersistentDataPath = folder;
        using (host.World.Enter()) new GameSaveManager(new LoadManager()).Save(new TutorialInfo { hasFinishNewTutorial = true });
    }
}
