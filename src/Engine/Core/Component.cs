using System.Collections;

namespace SeafoodPlant.Engine;

/// <summary>
/// Behaviour attached to a node. Override only the hooks you need: the world calls a per-frame
/// hook only on component types that override it.
/// </summary>
public abstract class Component
{
    Node? node;
    bool enabled = true;

    internal bool created;
    internal bool started;
    internal bool live;          // OnEnable has run and OnDisable has not
    internal bool startQueued;
    internal bool destroyed;
    internal bool destroyQueued;
    internal bool wakeQueued;
    internal World? world;
    internal ComponentTypeInfo? typeInfo;
    internal RosterPlaces rosterPlaces;

    public Node Node => node ?? throw new InvalidOperationException("Component is not attached to a node");

    internal void Attach(Node owner)
    {
        node = owner;
        world = owner.world;
    }

    public string Name => Node.Name;

    /// <summary>
    /// FrameTime.Delta of this component's world, without looking the world up: for code that runs
    /// for each of many components every frame (a school of fish).
    /// </summary>
    public float FrameDelta => world!.Time.Delta;

    /// <summary>False once the component or its node has been destroyed.</summary>
    public bool IsAlive => !destroyed && node != null && node.IsAlive;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (node != null && !node.IsTemplate) Lifecycle.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => live;

    public static bool Alive(Component? c) => c != null && c.IsAlive;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public Routine StartRoutine(IEnumerator body) => world!.Routines.Start(this, body);
    /// <summary>
    /// Calls back after seconds of scaled time, as a routine that waits once would, from a
    /// reused record: nothing is allocated once the world has a few of them.
    /// </summary>
    public void CallAfter(float seconds, Action callback) => world!.Routines.CallAfter(this, seconds, realTime: false, callback);
    /// <summary>CallAfter on real time, which a paused or slowed game does not hold back.</summary>
    public void CallAfterRealTime(float seconds, Action callback) => world!.Routines.CallAfter(this, seconds, realTime: true, callback);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => world?.Routines.StopAll(this);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.destroyed || component.destroyQueued) return;
        component.destroyQueued = true;
        component.world!.QueueDestroy(component);
    }

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnAfterUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter(BoxCollider other) { }

    // The world calls the hooks through these, so that games override them as protected members.
    internal void CallCreate() => OnCreate();
    internal void CallEnable() => OnEnable();
    internal void CallStart() => OnStart();
    internal void CallUpdate() => OnUpdate();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallAfterUpdate() => OnAfterUpdate();
    internal void CallDisable() => OnDisable();
    internal void CallDestroy() => OnDestroy();
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallApplicationQuit() => OnApplicationQuit();
    internal void CallTriggerEnter(BoxCollider other) => OnTriggerEnter(other);
}
