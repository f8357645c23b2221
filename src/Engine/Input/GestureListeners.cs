namespace SeafoodPlant.Engine;

/// <summary>
/// The listeners of one gesture notice. A listener may unsubscribe anything while a notice is
/// delivered; one added meanwhile hears the next notice. A failing listener is logged and the
/// others still hear it.
/// </summary>
internal sealed class GestureListeners
{
    readonly World world;
    readonly string name;
    readonly List<Action<Gesture>?> items = new();
    int walking;
    bool hasHoles;

    public GestureListeners(World world, string name)
    {
        this.world = world;
        this.name = name;
    }

    public void Add(Action<Gesture>? listener)
    {
        if (listener != null) items.Add(listener);
    }

    public void Remove(Action<Gesture>? listener)
    {
        if (listener == null) return;
        int i = items.LastIndexOf(listener);
        if (i < 0) return;
        if (walking > 0) { items[i] = null; hasHoles = true; }
        else items.RemoveAt(i);
    }

    public void Raise(in Gesture gesture)
    {
        walking++;
        int n = items.Count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var listener = items[i];
                if (listener == null) continue;
                try
                {
                    listener(gesture);
                }
                catch (Exception e)
                {
                    world.Report(e, "Gestures." + name);
                }
            }
        }
        finally
        {
            walking--;
        }
        if (walking == 0 && hasHoles)
        {
            items.RemoveAll(static l => l == null);
            hasHoles = false;
        }
    }
}
