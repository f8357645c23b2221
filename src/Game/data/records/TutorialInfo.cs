/*
 * Stores the tutorial's finish flag, which TutorialModel reads and changes.
 */
namespace SeafoodPlant;

public sealed class TutorialInfo : BaseSaveInfo
{
    public bool hasFinishNewTutorial;

    public override void InitDefault() => hasFinishNewTutorial = false;
}
