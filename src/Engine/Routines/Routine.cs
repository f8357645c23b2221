using System.Collections;

namespace SeafoodPlant.Engine;

/// <summary>
/// A resumable routine hosted by a component. Yield null for the next frame, a WaitSeconds,
/// WaitRealSeconds, WaitPhysicsStep.Next, a LoadOperation, or another Routine to wait for it.
/// It ends when its body ends, when it is stopped, or when its host is destroyed.
/// </summary>
public sealed class Routine
{
    World world => host.world!;

    internal enum WaitKind { NextFrame, ScaledUntil, RealUntil, PhysicsStep, Operation, Routine }

    internal readonly IEnumerator body;
    internal readonly Component host;
    internal WaitKind kind;
    internal double until;
    internal long afterFrame;
    internal LoadOperation? operation;
    internal Routine? awaited;

    internal Routine(Component host, IEnumerator body)
    {
        this.host = host;
        this.body = body;
    }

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
                kind = WaitKind.ScaledUntil;
                until = world.Time.ElapsedPrecise + w.Seconds;
                break;
            case WaitRealSeconds w:
                kind = WaitKind.RealUntil;
                until = world.Time.UnscaledElapsedPrecise + w.Seconds;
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
}
