namespace SeafoodPlant.Engine;

/// <summary>
/// Copies a node tree with its components' configured fields. References to nodes and components
/// inside the copied tree point at their copies; references outside stay as they are.
/// </summary>
internal static class Cloner
{
    public static Node Clone(Node source, Node? parent)
    {
        if (source.destroyed) throw new InvalidOperationException($"Cannot clone destroyed node '{source.Name}'");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Build the copy as a template first so no component wakes before its fields are set.
        var copy = CopyTree(source, null, map);
        // Fields wait until the whole tree is copied, because a component may refer to a node or
        // component that CopyTree reaches later and that would still be missing from the map.
        foreach (var pair in map)
            if (pair.Key is Component from) CopyFields(from, (Component)pair.Value, new MapRemap(map));
        // Under a template parent the copy stays a template; otherwise, including with no parent,
        // it goes live here, after its fields are set.
        if (parent != null && parent.IsTemplate) copy.SetParent(parent);
        else copy.MakeLive(parent);
        return copy;
    }

    /// <summary>
    /// Throws before changing anything when either root is destroyed or the shapes differ, since
    /// CheckShape covers the whole tree before ResetTree starts.
    /// </summary>
    public static void Reset(Node copy, Node source)
    {
        if (copy.destroyed || source.destroyed) throw new InvalidOperationException($"Cannot reset '{copy.Name}' from '{source.Name}': one of them is destroyed");
        CheckShape(copy, source);
        ResetTree(copy, source, new TreeRemap(source, copy), root: true);
    }

    static void CheckShape(Node copy, Node source)
    {
        var copies = copy.ComponentList;
        var sources = source.ComponentList;
        bool same = copies.Count == sources.Count && copy.ChildList.Count == source.ChildList.Count;
        // Component types must match index by index, because ResetTree copies fields from
        // sources[i] to copies[i]. Unequal counts leave same false, so the loop never indexes past
        // the shorter list.
        for (int i = 0; same && i < copies.Count; i++) same = copies[i].GetType() == sources[i].GetType();
        if (!same) throw new InvalidOperationException($"'{copy}' no longer has the nodes and components of '{source.Name}'");
        for (int i = 0; i < copy.ChildList.Count; i++) CheckShape(copy.ChildList[i], source.ChildList[i]);
    }

    static void ResetTree(Node copy, Node source, TreeRemap remap, bool root)
    {
        var world = copy.world;
        world.Tweens.KillAll(copy);
        var copies = copy.ComponentList;
        var sources = source.ComponentList;
        for (int i = 0; i < copies.Count; i++)
        {
            world.Tweens.KillAll(copies[i]);
            world.Routines.StopAll(copies[i]);
            CopyFields(sources[i], copies[i], remap, reset: true);
        }
        if (!root) copy.Name = source.Name;
        copy.Layer = source.Layer;
        copy.Static = source.Static;
        copy.CopyPoseFrom(source);
        for (int i = 0; i < copies.Count; i++) copies[i].Enabled = sources[i].Enabled;
        if (!root) copy.SetActive(source.ActiveSelf);
        for (int i = 0; i < copy.ChildList.Count; i++) ResetTree(copy.ChildList[i], source.ChildList[i], remap, root: false);
    }

    static Node CopyTree(Node source, Node? copyParent, Dictionary<object, object> map)
    {
        var copy = copyParent == null ? Node.CreateTemplate(source.Name) : new Node(source.Name, copyParent);
        copy.Layer = source.Layer;
        copy.Static = source.Static;
        copy.CopyPoseFrom(source);
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        foreach (var c in source.ComponentList)
        {
            if (c.destroyed) continue;
            var cc = (Component)(Activator.CreateInstance(c.GetType()) ?? throw new InvalidOperationException());
            cc.Enabled = c.Enabled;
            copy.AddComponent(cc);
            map[c] = cc;
        }
        foreach (var child in source.ChildList)
            if (!child.destroyed) CopyTree(child, copy, map);
        return copy;
    }

    static void CopyFields<TRemap>(Component from, Component to, TRemap remap, bool reset = false) where TRemap : IReferenceRemap =>
        from.typeInfo!.Copier.Copy(from, to, remap, reset);

    readonly struct MapRemap(Dictionary<object, object> map) : IReferenceRemap
    {
        public object Remap(object reference) => map.TryGetValue(reference, out var mapped) ? mapped : reference;
    }

    /// <summary>Finds the counterpart by its place in the tree, so that a reset needs no map.</summary>
    readonly struct TreeRemap(Node sourceRoot, Node copyRoot) : IReferenceRemap
    {
        public object Remap(object reference) => reference switch
        {
            Node node => Counterpart(node) ?? node,
            Component c when Counterpart(c.Node) is { } node => node.ComponentList[c.Node.ComponentList.IndexOf(c)],
            _ => reference,
        };

        Node? Counterpart(Node node)
        {
            if (node == sourceRoot) return copyRoot;
            if (node.Parent == null || !node.IsDescendantOf(sourceRoot)) return null;
            // Climbs to the source root, then takes the same child index at each level on the way
            // back. For child 2 of the root's child 1 this gives
            // copyRoot.ChildList[1].ChildList[2]. The descendant check above ensures the climb
            // ends at the root, so the inner result is not null.
            return Counterpart(node.Parent)!.ChildList[node.Parent.ChildList.IndexOf(node)];
        }
    }
}
