using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The global publish/subscribe bus. Listeners are called newest first; a failing one never stops the rest.</summary>
public static class EvtDispatcher
{
    sealed class Listeners : Dictionary<Events, List<Action<object[]>?>>;

    static Listeners evts => World.Current.Slot<Listeners>();

    public static void AddListener(Events evt, Action<object[]> cb)
    {
        if (!evts.TryGetValue(evt, out var list))
        {
            list = new List<Action<object[]>?>();
            evts[evt] = list;
        }
        list.Add(cb);
    }

    /// <summary>Removes every registration of the callback (equal target and method).</summary>
    public static void RemoveListener(Events evt, Action<object[]> cb)
    {
        if (!evts.TryGetValue(evt, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i < list.Count && Equals(list[i], cb)) list.Remove(cb);
        }
    }

    public static void RemoveListener(Events evt)
    {
        if (!evts.TryGetValue(evt, out var list)) return;
        list.Clear();
        evts.Remove(evt);
    }

    public static void RemoveAllListener() => evts.Clear();

    public static bool HasEvent(Events evt) => evts.ContainsKey(evt);

    public static void Trigger(Events evt, object[] param)
    {
        if (!evts.TryGetValue(evt, out var list)) return;
        // Listeners added during delivery sit above the snapshot and wait for the next one.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var cb = list[i];
            if (cb == null)
            {
                Log.Error("evt is NULL!!");
                continue;
            }
            try
            {
                cb(param);
            }
            catch (Exception e)
            {
                Log.Error("Event is Trigger:" + evt + ":" + e);
            }
        }
    }
}
