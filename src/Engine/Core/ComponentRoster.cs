using System.Runtime.CompilerServices;

namespace SeafoodPlant.Engine;

/// <summary>
/// Components that receive one per-frame hook, in registration order. Safe to change while it is
/// being walked: additions wait for the next pass. A removal leaves a hole at the place the
/// component keeps for this roster, found without a search, and the holes are swept out (keeping
/// the order) once they make up a good share of the list, so pooling many components in and out
/// costs the same at any roster size.
/// </summary>
internal sealed class ComponentRoster
{
    readonly int place;
    Component?[] items = new Component?[16];
    int count, holes, walking;

    /// <param name="place">Which of a component's roster places this roster uses; no component is in two rosters that share one.</param>
    public ComponentRoster(int place) => this.place = place;

    public int Count => count - holes;

    public void Add(Component c)
    {
        if (count == items.Length)
        {
            if (walking == 0 && holes > 0) Sweep();
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        }
        c.rosterPlaces[place] = count;
        items[count++] = c;
    }

    public void Remove(Component c)
    {
        int i = c.rosterPlaces[place];
        if ((uint)i >= (uint)count || items[i] != c) return;
        items[i] = null;
        holes++;
        if (walking == 0 && holes * 4 > count) Sweep();
    }

    /// <summary>
    /// Calls the hook on every started, live component. A failure is reported as World.Guard does
    /// and the pass goes on; the hook is a struct so that each roster's loop calls it directly.
    /// </summary>
    public void Run<THook>(THook hook, string hookName) where THook : struct, IRosterHook
    {
        walking++;
        int end = count;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var c = items[i];
                if (c == null || !c.started || !c.live) continue;
                try
                {
                    hook.Call(c);
                }
                catch (Exception e)
                {
                    c.world!.Report(e, c.GetType().Name + "." + hookName);
                }
            }
        }
        finally
        {
            walking--;
        }
        if (walking == 0 && holes * 4 > count) Sweep();
    }

    // Closes the holes in order; each component left learns its new place.
    void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var c = items[i];
            if (c == null) continue;
            c.rosterPlaces[place] = kept;
            items[kept++] = c;
        }
        Array.Clear(items, kept, count - kept);
        count = kept;
        holes = 0;
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = holes = 0;
    }
}

/// <summary>Where a component stands in each roster it is in, one place per kind of roster.</summary>
[InlineArray(RosterPlaces.Kinds)]
internal struct RosterPlaces
{
    /// <summary>Update, physics step, after-update, and the one roster of its own kind (animations or path followers).</summary>
    public const int Kinds = 4, Update = 0, PhysicsStep = 1, AfterUpdate = 2, OwnKind = 3;

    int first;
}

/// <summary>What a roster calls on each of its components.</summary>
internal interface IRosterHook
{
    void Call(Component c);
}
