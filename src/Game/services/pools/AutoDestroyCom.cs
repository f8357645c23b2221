using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Ends its node's life after a time of game time: back to its pool if it came from one, else
/// destroyed. It then removes itself, unless it was asked to stay: the sounds and effects that
/// pooled copies replay keep theirs, disarmed, so a replay adds no component.
/// </summary>
public sealed class AutoDestroyCom : Component
{
    [Runtime] public float startTime;
    /// <summary>Seconds; 0 or less means no timer.</summary>
    public float duration;
    bool staysAfterUse;

    public static void AutoDestroy(Node node, float seconds, bool staysAfterUse = false)
    {
        var timer = node.GetComponent<AutoDestroyCom>() ?? node.AddComponent<AutoDestroyCom>();
        timer.duration = seconds;
        timer.startTime = FrameTime.Elapsed;
        timer.staysAfterUse = staysAfterUse;
    }

    public void Reset() => startTime = FrameTime.Elapsed;

    protected override void OnUpdate()
    {
        if (duration <= 0 || FrameTime.Elapsed - startTime <= duration) return;
        var pools = PoolManager.inst;
        var node = Node;
        if (!pools.HasPool(node.Name))
        {
            Log.Info(node.Name);
            Node.Destroy(node);
            return;
        }
        if (pools.HasSpawned(node)) pools.Despawn(node);
        else node.SetActive(false);
        if (staysAfterUse) duration = 0;
        else Destroy(this);
    }
}
