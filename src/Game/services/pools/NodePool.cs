using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Copies of one template, handed out and taken back. With a limit, a full pool takes its oldest
/// copy in use away from its user. Free copies are kept aside, out of every scene.
/// </summary>
public sealed class NodePool
{
    const string NOT_IN_POOL = "No found in pool!";

    public readonly string name;
    public readonly Node template;
    /// <summary>Free copies, oldest first.</summary>
    public readonly List<Node> cachedObjects = new();
    /// <summary>Copies handed out, oldest first.</summary>
    public readonly List<Node> usingObjects = new();
    public readonly List<Node> spawnedObjects = new();
    /// <summary>The most copies in use and free together; -1 for no limit.</summary>
    public readonly int max;

    public NodePool(string name, Node template, int max)
    {
        this.name = name;
        this.template = template;
        this.max = max;
    }

    public string GetName() => name;

    public Node Spawn()
    {
        var copy = Take();
        if (Node.Alive(copy))
        {
            usingObjects.Add(copy);
            // A free copy comes back as a root of the active scene; its user places it.
            if (copy.IsAside) copy.SetParent(null);
            copy.SetActive(true);
            copy.SendMessage("OnPoolSpawn");
        }
        return copy;
    }

    Node Take()
    {
        while (true)
        {
            if (max != -1 && cachedObjects.Count + usingObjects.Count >= max)
            {
                if (cachedObjects.Count > 0)
                {
                    if (TakeFirstFree() is { } free) return free;
                    continue;
                }
                var oldest = usingObjects[0];
                usingObjects.RemoveAt(0);
                if (!Node.Alive(oldest)) return Create();
                oldest.SetActive(false);
                return oldest;
            }
            // One pass that moves on after a removal, so a dead copy right behind a dead one waits for the next call.
            for (int i = 0; i < cachedObjects.Count; i++)
                if (!Node.Alive(cachedObjects[i])) cachedObjects.RemoveAt(i);
            if (cachedObjects.Count == 0) return Create();
            if (TakeFirstFree() is { } next) return next;
        }
    }

    /// <summary>The first free copy, or null when it was destroyed elsewhere.</summary>
    Node? TakeFirstFree()
    {
        var first = cachedObjects[0];
        cachedObjects.RemoveAt(0);
        return Node.Alive(first) ? first : null;
    }

    Node Create()
    {
        var copy = Node.Instantiate(template);
        copy.Name = name;
        spawnedObjects.Add(copy);
        return copy;
    }

    public void Despawn(Node node)
    {
        if (usingObjects.Remove(node))
        {
            cachedObjects.Add(node);
            node.SendMessage("OnPoolUnSpawn");
            node.SetActive(false);
            node.SetAside();
            return;
        }
        if (cachedObjects.Contains(node))
        {
            if (Node.Alive(node)) node.SetActive(false);
            return;
        }
        Log.Error(NOT_IN_POOL);
    }

    public bool HasSpawned(Node node) => spawnedObjects.Contains(node);

    public void Dispose()
    {
        for (int i = spawnedObjects.Count - 1; i >= 0; i--) Node.Destroy(spawnedObjects[i]);
        cachedObjects.Clear();
        usingObjects.Clear();
        spawnedObjects.Clear();
    }
}
