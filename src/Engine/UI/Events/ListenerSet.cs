namespace SeafoodPlant.Engine;

/// <summary>
/// Listeners one owner added to controls' events, kept so that the owner withdraws the very same
/// ones together when it goes (a panel on closing), however many it added.
/// </summary>
public sealed class ListenerSet
{
    readonly List<Action> removals = new();

    public int Count => removals.Count;

    /// <summary>Adds the listener to the event and keeps it; a missing event adds nothing.</summary>
    public void Add(UIEvent? source, Action listener)
    {
        if (source == null) return;
        source.AddListener(listener);
        removals.Add(() => source.RemoveListener(listener));
    }

    public void Add<T>(UIEvent<T>? source, Action<T> listener)
    {
        if (source == null) return;
        source.AddListener(listener);
        removals.Add(() => source.RemoveListener(listener));
    }

    /// <summary>Withdraws every kept listener, the last added first, and forgets them.</summary>
    public void RemoveAll()
    {
        for (int i = removals.Count - 1; i >= 0; i--) removals[i]();
        removals.Clear();
    }
}
