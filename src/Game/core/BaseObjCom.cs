using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A machine-owning component that can be locked or unlocked.</summary>
public abstract class BaseObjCom : BaseFSMCom
{
    [Runtime] public bool isUnlocked;

    public virtual void SetUnlock(bool unlocked) => isUnlocked = unlocked;
    public virtual bool IsUnlocked() => isUnlocked;
}
