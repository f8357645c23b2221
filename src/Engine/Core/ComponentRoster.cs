namespace SeafoodPlant.Engine;

/// <summary>
/// Components that receive one per-frame hook, in registration order. Safe to change while it is
/// being walked: removals leave a hole that is swept after the pass, additions wait for the next pass.
/// </summary>
internal sealed class ComponentRoster
{
    readonly List<Component?> items = new();
    bool hasHoles;
    int walking;

    public int Count => items.Count;

    public void Add(Component c) => items.Add(c);

    public void Remove(Component c)
    {
        int i = items.IndexOf(c);
        if (i < 0) return;
        if (walking > 0) { items[i] = null; hasHoles = true; }
        else items.RemoveAt(i);
    }

    /// <summary>
    /// Calls the hook on every started, live component. A failure is reported as World.Guard does
    /// and the pass goes on; the hook is a struct so that each roster's loop calls it directly.
    /// </summary>
    public void Run<THook>(THook hook, string hookName) where THook : struct, IRosterHook
    {
        walking++;
        int count = items.Count;
        try
        {
            for (int i = 0; i < count; i++)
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
        if (walking == 0 && hasHoles)
        {
            items.RemoveAll(static c => c == null);
            hasHoles = false;
        }
    }

    public void Clear()
    {
        items.Clear();
        hasHoles = false;
    }
}

/// <summary>What a roster calls on each of its components.</summary>
internal interface IRosterHook
{
    void Call(Component c);
}
