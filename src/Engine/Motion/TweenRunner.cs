using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A world's running tweens, advanced once a frame after the routines. Stopped records stay in the
/// list until the next sweep and only then go back to the pool, so a record is never listed twice.
/// </summary>
internal sealed class TweenRunner(World world)
{
    // A tween ends in the frame whose time is within this of its end, despite float rounding.
    const double EndTolerance = 1e-6;

    readonly List<TweenRecord> running = new();
    readonly Stack<TweenRecord> pool = new();
    bool anyStopped;

    public int RunningCount { get; private set; }

    public Tween To(Func<float> getter, Action<float> setter, float to, float seconds, object? target = null)
    {
        var r = Start(TweenKind.Float, target, seconds);
        r.Getter = getter;
        r.Setter = setter;
        r.To = new Vector4(to, 0, 0, 0);
        return new Tween(r);
    }

    public void KillAll(object target, bool complete = false)
    {
        // Tweens started by completion callbacks are left alone.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Running && ReferenceEquals(r.Target, target)) Stop(r, complete);
        }
    }

    public TweenRecord Start(TweenKind kind, object? target, float seconds)
    {
        var r = pool.Count > 0 ? pool.Pop() : new TweenRecord(world);
        r.Running = true;
        r.Kind = kind;
        r.Target = target;
        r.Node = target as Node;
        r.Colored = target as IColored;
        r.Duration = Math.Max(0, seconds);
        r.Delay = 0;
        r.Ease = Easing.Default;
        r.Unscaled = false;
        r.Snap = false;
        r.Started = false;
        r.Schedule();
        running.Add(r);
        RunningCount++;
        return r;
    }

    public void Stop(TweenRecord r, bool complete)
    {
        bool finish = complete && r.TargetAlive;
        if (finish) r.ApplyEnd();
        var callback = finish ? r.OnComplete : null;
        Retire(r);
        if (callback != null) Call(callback);
    }

    public void Tick()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.Running) continue;
            try
            {
                Advance(r);
            }
            catch (Exception e)
            {
                // A throwing getter or setter ends its own tween, not the frame.
                if (r.Running) Retire(r);
                world.Report(e, "Tween");
            }
        }
        if (anyStopped) Sweep();
    }

    void Advance(TweenRecord r)
    {
        if (!r.TargetAlive)
        {
            Retire(r);
            return;
        }
        double now = r.Now;
        if (now < r.StartTime) return;
        if (!r.Started) r.Begin();
        if (now < r.EndTime - EndTolerance)
        {
            r.Apply((float)((now - r.StartTime) / r.Duration));
            return;
        }
        r.Apply(1);
        var callback = r.OnComplete;
        Retire(r);
        if (callback != null) Call(callback);
    }

    void Retire(TweenRecord r)
    {
        r.Running = false;
        r.Version++;
        RunningCount--;
        anyStopped = true;
    }

    void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            world.Report(e, "Tween.OnComplete");
        }
    }

    void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.Running) running[kept++] = r;
            else
            {
                r.Clear();
                pool.Push(r);
            }
        }
        running.RemoveRange(kept, running.Count - kept);
        anyStopped = false;
    }
}
