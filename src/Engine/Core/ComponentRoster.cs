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

    public void Run(Action<Component> hook, string hookName)
    {
        walking++;
        int count = items.Count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = items[i];
                if (c != null && c.started && c.live) c.world!.Guard(c, hook, hookName);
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
