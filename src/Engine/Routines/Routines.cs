/*
 * Keeps a world's routines and delayed calls in one list, stepping each once at the start and
 * again when its wait is over. ResumeFrame and ResumePhysics walk that same list, each stepping
 * only the waits of its kind. Stopping just clears IsRunning; entries leave in the sweep after a
 * pass, so indexes hold while a step starts or stops others.
 */
using System.Collections;

namespace SeafoodPlant.Engine;

/// <summary>A world's running routines. Physics-step waits resume after each step; the rest once a frame after the updates.</summary>
internal sealed class Routines
{
    readonly List<Routine> running = new();
    readonly Stack<Routine> idleCalls = new();

    public Routine Start(Component host, IEnumerator body)
    {
        if (!host.IsAlive) throw new InvalidOperationException($"Cannot start a routine on destroyed {host.GetType().Name}");
        var routine = new Routine(host, body);
        routine.Step();
        // A routine that ends in its first step is never listed.
        if (routine.IsRunning) running.Add(routine);
        return routine;
    }

    /// <summary>Calls back after seconds of scaled (or real) time, unless the host dies or its routines are stopped first.</summary>
    public void CallAfter(Component host, float seconds, bool realTime, Action callback)
    {
        if (!host.IsAlive) throw new InvalidOperationException($"Cannot start a routine on destroyed {host.GetType().Name}");
        var call = idleCalls.Count > 0 ? idleCalls.Pop() : new Routine(host, null);
        call.BeginCall(host, seconds, realTime, callback);
        call.Step();
        // Added even if the first step ended it, since only Sweep returns a call to idleCalls.
        running.Add(call);
    }

    public void StopAll(Component host)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].host == host) running[i].IsRunning = false;
    }

    public void ResumeFrame() => Resume(physics: false);
    public void ResumePhysics() => Resume(physics: true);

    void Resume(bool physics)
    {
        // Routines started during this pass land past count and wait for a later one.
        int count = running.Count;
        bool finished = false;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && !r.host.IsAlive) r.IsRunning = false;
            if (r.IsRunning && (r.kind == Routine.WaitKind.PhysicsStep) == physics && r.Ready()) r.Step();
            if (!r.IsRunning) finished = true;
        }
        if (finished) Sweep();
    }

    /// <summary>
    /// Compacts in place, keeping order: with A, stopped B and C, C moves to index 1 and one tail
    /// entry is cut. Only calls (null body) are reused, as CallAfter hands out no reference to
    /// them.
    /// </summary>
    void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning) running[kept++] = r;
            else if (r.body == null)
            {
                r.Release();
                idleCalls.Push(r);
            }
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    public int Count => running.Count;
}
