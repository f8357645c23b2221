/*
 * Routes each call to a node pool by name: the caller's string when spawning, the node's own Name
 * when giving back. AddPool must come before the first Spawn. A failed lookup throws, returns
 * false or does nothing, depending on the method.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The named pools of the world; a node belongs to the pool that bears its name.</summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    const string SAME_NAME = "Pool with same name!";
    const string NO_POOL = "No pool found!";
    const string ADD_POOL_FIRST = "You Must AddPool First!";

    public readonly List<NodePool> pools = new();

    public void AddPool(string name, Node template) => AddPool(name, template, -1);

    public void AddPool(string name, Node template, int max)
    {
        // A taken name keeps the first pool, with its template and max, and the caller gets only a
        // log line.
        if (HasPool(name))
        {
            Log.Error(SAME_NAME);
            return;
        }
        pools.Add(new NodePool(name, template, max));
    }

    public bool HasPool(string name) => Find(name) != null;

    public NodePool GetPool(string name) => Find(name) ?? throw new InvalidOperationException(NO_POOL);

    public Node Spawn(string name) => (Find(name) ?? throw new InvalidOperationException(ADD_POOL_FIRST)).Spawn();

    /// <summary>
    /// A node renamed since its spawn is looked up under the new name, so this may throw.
    /// </summary>
    public void Despawn(Node node) => GetPool(node.Name).Despawn(node);

    public bool HasSpawned(Node node) => Find(node.Name)?.HasSpawned(node) ?? false;

    /// <summary>Destroys the pool's copies; the pool stays, empty.</summary>
    public void Dispose(string name) => Find(name)?.Dispose();

    public void Dispose()
    {
        // The list is not cleared, so AddPool still refuses these names afterwards.
        for (int i = 0; i < pools.Count; i++) pools[i].Dispose();
    }

    NodePool? Find(string name)
    {
        for (int i = 0; i < pools.Count; i++)
            if (pools[i].name == name) return pools[i];
        return null;
    }
}
