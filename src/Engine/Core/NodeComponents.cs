namespace SeafoodPlant.Engine;

public sealed partial class Node
{
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)(Activator.CreateInstance(type)
        ?? throw new InvalidOperationException($"Cannot create {type.Name}")));

    internal Component AddComponent(Component component)
    {
        if (destroyed) throw new InvalidOperationException($"Node '{Name}' is destroyed");
        component.Attach(this);
        component.typeInfo = ComponentTypeInfo.Of(component.GetType());
        components.Add(component);
        if (component is UiRect rect)
        {
            if (uiRect != null) throw new InvalidOperationException($"Node '{Name}' already has a UiRect");
            uiRect = rect;
            rect.Attached(localPosition);
        }
        if (!IsTemplate) Lifecycle.Refresh(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    /// <summary>The first live component that is a type (a class or an interface), or null.</summary>
    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    /// <summary>The T on the descendant at a slash-separated path, or null when the node or its T is missing.</summary>
    public T? GetComponentAt<T>(string path) where T : class => Find(path)?.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, so GetComponentsInChildren can gather a whole subtree into one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    /// <summary>The first T on this node or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node ends the search for its whole subtree, not just for itself. Templates
        // are searched even when inactive.
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return;
        GetComponents(results);
        for (int i = 0; i < children.Count; i++) children[i].GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts with this node itself and goes up to the root, whether or not the nodes are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the method of that name (taking nothing or one argument) on every component of this
    /// node that has it. Returns how many were called.
    /// </summary>
    public int SendMessage(string method, object? argument = null)
    {
        int called = 0;
        // The count is read anew each turn, so a component that a called method adds to this node
        // gets the message too.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            var m = c.typeInfo!.Message(method);
            if (m == null) continue;
            called++;
            m.Invoke(c, argument);
        }
        return called;
    }

    /// <summary>SendMessage to this node and every node below it.</summary>
    public int BroadcastMessage(string method, object? argument = null)
    {
        int called = SendMessage(method, argument);
        for (int i = 0; i < children.Count; i++) called += children[i].BroadcastMessage(method, argument);
        return called;
    }
}
