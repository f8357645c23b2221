using System.Collections;

namespace SeafoodPlant.Engine;

/// <summary>A world's running routines. Physics-step waits resume after each step; the rest once a frame after the updates.</summary>
internal sealed class Routines
{
    readonly List<Routine> running = new();

    public Routine Start(Component host, IEnumerator body)
    {
        if (!host.IsAlive) throw new InvalidOperationException($"Cannot start a routine on destroyed {host.GetType().Name}");
        var routine = new Routine(host, body);
        routine.Step();
        if (routine.IsRunning) running.Add(routine);
        return routine;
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
        int count = running.Count;
        bool finished = false;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && !r.host.IsAlive) r.IsRunning = false;
            if (r.IsRunning && (r.kind == Routine.WaitKind.PhysicsStep) == physics && r.Ready()) r.Step();
            if (!r.IsRunning) finished = true;
        }
        if (finished) running.RemoveAll(static r => !r.IsRunning);
    }

    public int Count => running.Count;
}
