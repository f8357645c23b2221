namespace SeafoodPlant;

/// <summary>An in-memory effect that lasts a while of game time and ends by itself; see BuffMgr.</summary>
public abstract class BaseBuff
{
    public const float FOREVER = -1;

    public float duration;
    public float startTime;
    public bool canOverlying;
    public bool unTimeScaled;

    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void End() { }

    public bool IsForever => duration == FOREVER;

    /// <summary>The clock this buff is measured on: the game clock, or the enemy clock.</summary>
    public float ClockNow() => unTimeScaled ? TimeScaleStatic.inst.GetGameTime() : TimeScaleStatic.inst.GetEnemyTime();
}
