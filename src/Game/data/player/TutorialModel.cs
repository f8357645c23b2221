/*
 * Wraps the tutorial record and saves as soon as the finish flag is set, because the timed
 * autosave in DataStatic stores only the player record.
 */
namespace SeafoodPlant;

public sealed class TutorialModel
{
    public TutorialInfo info = null!;

    public static TutorialModel GetTutorial(TutorialInfo info) => new() { info = info };

    public void Init(TutorialInfo record) => info = record;

    public void Save() => Mgr.saveMgr.Save(info);

    public bool HasFinishNewIslandTutorial() => info.hasFinishNewTutorial;

    public void SetFinishNewIslandTutorial(bool hasFinish)
    {
        info.hasFinishNewTutorial = hasFinish;
        Save();
    }
}
