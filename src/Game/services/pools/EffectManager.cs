/*
 * Spawns effects from pools in PoolManager: CreateEffect loads the template and makes the pool on
 * the first request for a name, and a copy goes back through DestroyEffect or its AutoDestroyCom
 * timer.
 */
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Makes effects from pools named after them, one pool per shipped effect template ("Effect/name").</summary>
public sealed class EffectManager : IEffectManager
{
    readonly IAssetManager assetMgr;

    public EffectManager(IAssetManager assetMgr) => this.assetMgr = assetMgr;

    public void Init() { }
    public bool IsInited() => assetMgr.IsInited();
    public bool CanSkip() => false;
    /// <summary>
    /// AudioManager puts its sound pools in this same PoolManager, so the call is not confined to
    /// effects.
    /// </summary>
    public void Dispose() => PoolManager.inst.Dispose();

    public Node? GetEffect(string name) => assetMgr.LoadFromResource<Node>(eAssetType.Effect, name);

    public Node CreateEffect(string name, Vector3 position, bool autoDestroy, float duration)
    {
        var pools = PoolManager.inst;
        if (!pools.HasPool(name))
        {
            var template = GetEffect(name) ?? throw new InvalidOperationException($"No effect template \"{name}\"");
            pools.AddPool(name, template);
            template.SetActive(false);
        }
        var effect = pools.Spawn(name);
        // The name must equal the pool's, because DestroyEffect and AutoDestroyCom both look the
        // pool up by node name.
        effect.Name = name;
        effect.SetActive(true);
        effect.WorldPosition = position;
        if (autoDestroy) AutoDestroyCom.AutoDestroy(effect, duration, staysAfterUse: true);
        return effect;
    }

    public void DestroyEffect(Node node)
    {
        var pools = PoolManager.inst;
        if (pools.HasPool(node.Name)) pools.Despawn(node);
    }
}
