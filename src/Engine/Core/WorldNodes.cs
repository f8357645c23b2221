/*
 * Holds the world's deferred destruction, its searches over scenes and its application-wide
 * notices. Destroy requests wait in two queues until RunDestroys empties them near the end of a
 * frame, after the update hooks. Searches walk the roots of the loaded scenes and then the
 * persistent scene, leaving the descent to Node. The notices use the same search to reach
 * components, and call each hook through Guard.
 */
namespace SeafoodPlant.Engine;

public sealed partial class World
{
    internal void QueueDestroy(Node node) => nodeDestroyQueue.Add(node);
    internal void QueueDestroy(Component component) => componentDestroyQueue.Add(component);

    void RunDestroys()
    {
        // Destroying may queue more (OnDestroy destroying another node); those go in this pass too.
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            // A component queued twice, or already destroyed by other means, is skipped here.
            if (c.destroyed) continue;
            Lifecycle.Destroy(c);
            c.Node.RemoveComponent(c);
        }
        componentDestroyQueue.Clear();
        // Runs after the component queue is cleared, so a component queued by a node's hooks waits
        // for the next frame's pass.
        for (int i = 0; i < nodeDestroyQueue.Count; i++) DestroyNow(nodeDestroyQueue[i]);
        nodeDestroyQueue.Clear();
    }

    /// <summary>Destroys a node and its subtree at once, running OnDisable and OnDestroy (children first).</summary>
    internal void DestroyNow(Node node)
    {
        if (node.destroyed) return;
        // Hooks run before the node is detached, so OnDestroy still finds it in its place in the
        // tree.
        RunDestroyHooks(node);
        node.DetachForDestroy();
        node.MarkDestroyed();
    }

    void RunDestroyHooks(Node node)
    {
        var children = node.ChildList;
        // Goes backwards, so a node with children A and B runs the hooks of B, then A, then its
        // own.
        for (int i = children.Count - 1; i >= 0; i--) RunDestroyHooks(children[i]);
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++) Lifecycle.Destroy(components[i]);
    }

    /// <summary>The first active node at a slash path whose first name is a root of a loaded scene.</summary>
    public Node? FindNode(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.roots)
            {
                if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                // For "A/B/C" the root name is "A" and Find gets "B/C". If that fails or is
                // inactive, the search goes on to the next root of the same name.
                var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
                if (found != null && found.ActiveInHierarchy) return found;
            }
        }
        return null;
    }

    /// <summary>The first live component of type T in the loaded scenes, searched root by root.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.roots)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.roots) root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    IEnumerable<Scene> AllScenes()
    {
        foreach (var s in scenes) yield return s;
        // Reads the field, not the property, so a search doesn't create the persistent scene.
        if (persistentScene != null) yield return persistentScene;
    }

    public void NotifyPause(bool paused) => Broadcast(static c => c.typeInfo!.HasPause, c => c.CallApplicationPause(paused), "OnApplicationPause");
    public void NotifyFocus(bool focused) => Broadcast(static c => c.typeInfo!.HasFocus, c => c.CallApplicationFocus(focused), "OnApplicationFocus");
    internal void NotifyQuit() => Broadcast(static c => c.typeInfo!.HasQuit, static c => c.CallApplicationQuit(), "OnApplicationQuit");

    void Broadcast(Func<Component, bool> wants, Action<Component> hook, string hookName)
    {
        // Notices come from outside RunFrame, so the scope makes World.Current this world while
        // the hooks run.
        using var scope = new FrameScope(this);
        // The components are collected into a list first, so hooks may add or remove nodes without
        // upsetting the loop.
        foreach (var c in FindComponents<Component>(includeInactive: true))
            if (c.created && wants(c)) Guard(c, hook, hookName);
    }
}
