using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The line's crates come from a pool per template and go back to it when their road ends, so a
/// running line reuses its crates instead of cloning and destroying one for every crate.
/// </summary>
public static class CratePool
{
    /// <summary>A crate of the template under parent, as a fresh clone would be.</summary>
    public static CasesCom Take(Node template, Node parent)
    {
        var pools = PoolManager.inst;
        if (!pools.HasPool(template.Name)) pools.AddPool(template.Name, template);
        var node = pools.Spawn(template.Name);
        node.SetParent(parent);
        return node.GetComponent<CasesCom>()!;
    }

    /// <summary>Ends a crate's road. Its moves and waits end with it; a crate made outside the pool is destroyed, one destroyed elsewhere is left alone.</summary>
    public static void Drop(CasesCom crate)
    {
        var node = crate.Node;
        var pools = PoolManager.inst;
        if (!node.IsAlive) return;
        if (!pools.HasSpawned(node))
        {
            Node.Destroy(node);
            return;
        }
        var pool = pools.GetPool(node.Name);
        pool.Despawn(node);
        node.ResetFrom(pool.template);
    }
}
