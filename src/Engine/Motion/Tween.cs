namespace SeafoodPlant.Engine;

/// <summary>
/// A handle to a running tween. Settings are meant for the frame the tween is made in; once the
/// tween has finished or been killed the handle does nothing, even after its record is reused.
/// </summary>
public readonly struct Tween
{
    readonly TweenRecord? record;
    readonly int version;

    internal Tween(TweenRecord record)
    {
        this.record = record;
        version = record.Version;
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => record != null && record.Version == version && record.Running;

    public Tween SetEase(Ease ease)
    {
        if (IsActive) record!.Ease = ease;
        return this;
    }

    /// <summary>Waits this long, counted from now, before the tween reads its start value.</summary>
    public Tween SetDelay(float seconds)
    {
        if (IsActive)
        {
            record!.Delay = Math.Max(0, seconds);
            record.Schedule();
        }
        return this;
    }

    /// <summary>Runs on real time, so a paused or slowed game still animates it.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (IsActive)
        {
            record!.Unscaled = unscaled;
            record.Schedule();
        }
        return this;
    }

    /// <summary>Rounds positions, scales and floats to whole units.</summary>
    public Tween SetSnap(bool snap = true)
    {
        if (IsActive) record!.Snap = snap;
        return this;
    }

    /// <summary>Called once when the tween reaches its end, or is killed with completion.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (IsActive) record!.OnComplete = callback;
        return this;
    }

    /// <summary>Stops the tween; with complete, it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) record!.World.Tweens.Stop(record, complete);
    }
}
