/*
 * Runs plain callbacks from the engine's frame, physics and after-update hooks through one host
 * per world. The static methods reach the host through inst, which creates it when needed, and
 * edit its lists; the hooks then walk those lists. Delayed callbacks share one list but count down
 * on two clocks: real time in OnUpdate, fixed steps in OnPhysicsStep.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The persistent host of per-frame, per-physics-step and after-update callbacks and of delayed
/// callbacks, for code that is not a scene component. Lists run newest first, walked by index so
/// that callbacks may add or withdraw entries while they run.
/// </summary>
public sealed class SupportBehavior : Component
{
    sealed class Host
    {
        public SupportBehavior? m_inst;
        public bool appDestroyed;
    }

    static Host State => World.Current.Slot<Host>();

    readonly List<Action> m_onUpdate = new();
    readonly List<Action> m_onFixedUpdate = new();
    readonly List<Action> m_onLateUpdate = new();
    readonly List<SupportTask> m_cbs = new();

    /// <summary>The host, created on first use; none after the application has quit.</summary>
    public static SupportBehavior? inst
    {
        get
        {
            var state = State;
            // After quitting, the null result turns the static add and remove calls into no-ops,
            // so no new node appears during shutdown.
            if (state.appDestroyed) return null;
            if (!Alive(state.m_inst))
            {
                var node = new Node("SupBehavior");
                state.m_inst = node.AddComponent<SupportBehavior>();
                node.KeepAcrossScenes();
            }
            return state.m_inst;
        }
    }

    public static void AddUpdateAction(Action cb) => AddOnce(inst?.m_onUpdate, cb);
    public static void AddFixedUpdateAction(Action cb) => AddOnce(inst?.m_onFixedUpdate, cb);
    public static void AddLateUpdateAction(Action cb) => AddOnce(inst?.m_onLateUpdate, cb);

    public static void RemoveUpdateAction(Action cb) => inst?.m_onUpdate.Remove(cb);
    public static void RemoveFixedUpdateAction(Action cb) => inst?.m_onFixedUpdate.Remove(cb);
    public static void RemoveLateUpdateAction(Action cb) => inst?.m_onLateUpdate.Remove(cb);

    public static void AddCallbackAfter(float sec, Action cb, bool unscaleTime = false) =>
        inst?.m_cbs.Add(new SupportTask(cb, sec, unscaleTime));

    /// <summary>
    /// Withdraws each waiting task with an equal callback, whichever clock it counts on.
    /// </summary>
    public static void RemoveCallback(Action cb)
    {
        var host = inst;
        if (host == null) return;
        for (int i = host.m_cbs.Count - 1; i >= 0; i--)
            if (i < host.m_cbs.Count && host.m_cbs[i].m_cb.Equals(cb)) host.m_cbs.RemoveAt(i);
    }

    static void AddOnce(List<Action>? list, Action cb)
    {
        // Adding a callback that is already listed changes nothing, so one removal is enough to
        // withdraw it.
        if (list != null && !list.Contains(cb)) list.Add(cb);
    }

    /// <summary>
    /// A host created by other means than inst also becomes the one inst returns.
    /// </summary>
    protected override void OnCreate() => State.m_inst = this;

    protected override void OnUpdate()
    {
        RunList(m_onUpdate);
        CountDown(unscaled: true, FrameTime.UnscaledDelta);
    }

    protected override void OnPhysicsStep()
    {
        RunList(m_onFixedUpdate);
        CountDown(unscaled: false, FrameTime.PhysicsStep);
    }

    protected override void OnAfterUpdate() => RunList(m_onLateUpdate);

    protected override void OnApplicationQuit() => State.appDestroyed = true;

    static void RunList(List<Action> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // The list may have shrunk during an earlier callback, so the index is checked again.
            // An entry added meanwhile goes to the end, above the index, and waits for the next
            // pass.
            if (i < list.Count) list[i]();
            if (list.Count == 0) break;
        }
    }

    void CountDown(bool unscaled, float delta)
    {
        for (int i = m_cbs.Count - 1; i >= 0; i--)
        {
            if (i >= m_cbs.Count) continue;
            var task = m_cbs[i];
            if (task.m_unTimeScale != unscaled) continue;
            // A delay of 0.05 with steps of 0.02 leaves 0.03, 0.01, then -0.01, and so runs on the
            // third step; a delay of 0 runs on the first.
            task.m_duration -= delta;
            if (task.m_duration > 0) continue;
            m_cbs.Remove(task);
            // Other tasks with an equal callback go too, on either clock: queued for 1 and 5
            // seconds, it runs once, after 1. The sweep comes before the call so that a callback
            // queuing itself again keeps its new entry.
            for (int j = m_cbs.Count - 1; j >= 0; j--)
                if (m_cbs[j].m_cb.Equals(task.m_cb)) m_cbs.RemoveAt(j);
            task.m_cb();
        }
    }

    /// <summary>How many per-frame callbacks are registered.</summary>
    internal int UpdateCount => m_onUpdate.Count;
}
