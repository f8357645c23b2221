using System.Collections;

namespace SeafoodPlant.Engine;

/// <summary>
/// A resumable routine hosted by a component. Yield null for the next frame, a WaitSeconds,
/// WaitRealSeconds, WaitPhysicsStep.Next, a LoadOperation, or another Routine to wait for it.
/// It ends when its body ends, when it is stopped, or when its host is destroyed. A delayed call
/// (Component.CallAfter) is a routine without a body: one wait, then its callback; the world
/// reuses those, since nobody holds them.
/// </summary>
public sealed class Routine
{
    World world => host.world!;

    internal enum WaitKind { NextFrame, ScaledUntil, RealUntil, PhysicsStep, Operation, Routine }

    internal IEnumerator? body;
    internal Component host;
    internal Action? callback;
    float callSeconds;
    bool callbackWaited;
    internal WaitKind kind;
    internal double until;
    internal long afterFrame;
    internal LoadOperation? operation;
    internal Routine? awaited;

    internal Routine(Component host, IEnumerator? body)
    {
        this.host = host;
        this.body = body;
    }

    /// <summary>Makes a finished delayed call a new one, waiting for seconds of scaled or real time.</summary>
    internal void BeginCall(Component newHost, float seconds, bool realTime, Action call)
    {
        host = newHost;
        callback = call;
        callbackWaited = false;
        callSeconds = seconds;
        kind = realTime ? WaitKind.RealUntil : WaitKind.ScaledUntil;
        IsRunning = true;
    }

    /// <summary>Lets go of a finished delayed call's callback before it waits in the pool.</summary>
    internal void Release() => callback = null;

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;

    internal bool Ready() => kind switch
    {
        WaitKind.NextFrame => world.Time.FrameCount > afterFrame,
        WaitKind.ScaledUntil => world.Time.ElapsedPrecise >= until - 1e-9,
        WaitKind.RealUntil => world.Time.UnscaledElapsedPrecise >= until - 1e-9,
        WaitKind.PhysicsStep => world.PhysicsStepCount > afterFrame,
        WaitKind.Operation => operation!.IsDone,
        WaitKind.Routine => !awaited!.IsRunning,
        _ => true,
    };

    /// <summary>Runs the body to its next yield and records what it waits for.</summary>
    internal void Step()
    {
        if (body == null)
        {
            StepCall();
            return;
        }
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch (Exception e)
        {
            IsRunning = false;
            world.Report(e, host.GetType().Name + " routine");
            return;
        }
        if (!more)
        {
            IsRunning = false;
            return;
        }
        operation = null;
        awaited = null;
        switch (body.Current)
        {
            case WaitSeconds w:
                WaitFor(w.Seconds, realTime: false);
                break;
            case WaitRealSeconds w:
                WaitFor(w.Seconds, realTime: true);
                break;
            case WaitPhysicsStep:
                kind = WaitKind.PhysicsStep;
                afterFrame = world.PhysicsStepCount;
                break;
            case LoadOperation op:
                kind = WaitKind.Operation;
                operation = op;
                break;
            case Routine r:
                kind = WaitKind.Routine;
                awaited = r;
                break;
            default:
                kind = WaitKind.NextFrame;
                afterFrame = world.Time.FrameCount;
                break;
        }
    }

    void WaitFor(float seconds, bool realTime)
    {
        kind = realTime ? WaitKind.RealUntil : WaitKind.ScaledUntil;
        until = (realTime ? world.Time.UnscaledElapsedPrecise : world.Time.ElapsedPrecise) + seconds;
    }

    // The first step starts the wait, as a body's first yield would; the second calls back.
    void StepCall()
    {
        if (!callbackWaited)
        {
            callbackWaited = true;
            WaitFor(callSeconds, kind == WaitKind.RealUntil);
            return;
        }
        var call = callback!;
        try
        {
            call();
        }
        catch (Exception e)
        {
            world.Report(e, host.GetType().Name + " routine");
        }
        IsRunning = false;
    }
}
