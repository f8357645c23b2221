using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A scene graph node: a name, a place in the tree, a local pose and components.
/// A node made with a name alone becomes a root of the scene being built or, outside a build,
/// of the active scene. A template is a tree that lives in no scene and only serves to be cloned.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = new();
    readonly List<Component> components = new();
    Node? parent;
    bool activeSelf = true;
    bool activeInHierarchy;
    internal Scene? scene;
    internal bool destroyed;
    internal bool destroyQueued;
    internal readonly World world;
    internal UiRect? uiRect;

    public string Name { get; set; }
    public int Layer { get; set; } = Layers.Default;
    public string LayerName { get => Layers.NameOf(Layer); set => Layer = Math.Max(0, Layers.IndexOf(value)); }
    public bool IsTemplate { get; private set; }

    /// <summary>
    /// Set by content on a node whose shapes never move once built (the yard, belts' frames,
    /// machines' bodies, buildings, props); its children are marked, or not, each for itself. A
    /// renderer may keep what it works out from such shapes (the sun's shadows of them) from frame
    /// to frame; it still notices one that does move, so a wrong mark costs speed, never a stale
    /// picture.
    /// </summary>
    public bool Static { get; set; }

    /// <summary>Marks this node and everything under it Static.</summary>
    public void MarkStatic()
    {
        Static = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkStatic();
    }

    public Node(string name) : this(name, null) { }

    public Node(string name, Node? parent)
    {
        Name = name;
        world = parent?.world ?? World.Current;
        if (parent != null)
        {
            IsTemplate = parent.IsTemplate;
            this.parent = parent;
            parent.children.Add(this);
            scene = parent.scene;
            activeInHierarchy = !IsTemplate && parent.activeInHierarchy;
        }
        else
        {
            scene = world.SceneForNewRoots();
            scene.roots.Add(this);
            activeInHierarchy = true;
        }
    }

    Node(string name, bool template)
    {
        Name = name;
        IsTemplate = template;
        world = World.Current;
    }

    /// <summary>A new template root: in no scene, its components asleep until it is cloned.</summary>
    public static Node CreateTemplate(string name) => new(name, template: true);

    /// <summary>False once the node has been destroyed.</summary>
    public bool IsAlive => !destroyed;

    public static bool Alive(Node? node) => node != null && !node.destroyed;

    public Scene? Scene => scene;
    public Node? Parent => parent;
    public int ChildCount => children.Count;
    public Node GetChild(int index) => children[index];
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    public Node Root
    {
        get
        {
            var n = this;
            while (n.parent != null) n = n.parent;
            return n;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActive();
        LayoutActiveChanged();
    }

    void RefreshActive()
    {
        bool now = !IsTemplate && !destroyed && activeSelf && (parent == null ? scene != null : parent.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        // Components hear about it parent-first when waking, and children-first when going to sleep.
        if (now) for (int i = 0; i < components.Count; i++) Lifecycle.Refresh(components[i]);
        for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
        if (!now) for (int i = 0; i < components.Count; i++) Lifecycle.Refresh(components[i]);
    }

    // ---- hierarchy ----

    public int SiblingIndex
    {
        get => Siblings().IndexOf(this);
        set
        {
            var list = Siblings();
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            LayoutPlaceChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    List<Node> Siblings() => parent != null ? parent.children : scene != null ? scene.roots : new List<Node> { this };

    /// <summary>Moves the node under a new parent (null: a root of its scene). Keeps the local pose unless asked to keep the world pose.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = false)
    {
        if (newParent == parent && (parent != null || scene != null || IsTemplate || destroyed)) return;
        if (newParent != null && (newParent == this || newParent.IsDescendantOf(this)))
            throw new InvalidOperationException($"Cannot put '{Name}' under its own descendant '{newParent.Name}'");
        if (newParent != null && newParent.world != world)
            throw new InvalidOperationException($"'{Name}' and '{newParent.Name}' belong to different worlds");
        if (newParent != null && newParent.IsTemplate != IsTemplate)
            throw new InvalidOperationException("Templates and live nodes cannot be mixed; clone the template instead");

        Matrix4x4 worldMatrix = WorldMatrix;
        if (uiRect != null) MarkParentLayouts();
        if (parent != null) parent.children.Remove(this);
        else scene?.roots.Remove(this);

        ChangeParent(newParent);
        if (newParent != null)
        {
            newParent.children.Add(this);
            SetScene(newParent.scene);
        }
        else if (!IsTemplate)
        {
            var target = scene ?? world.SceneForNewRoots();
            target.roots.Add(this);
            SetScene(target);
        }
        if (keepWorldPose) SetWorldMatrix(worldMatrix);
        // A rectangle keeps its place on screen when asked to, else its place among the new anchors.
        if (uiRect != null)
        {
            if (keepWorldPose) uiRect.FollowLocalPosition(localPosition);
            else uiRect.Apply();
        }
        MarkPoseDirty();
        RefreshActive();
        LayoutParentChanged();
    }

    /// <summary>
    /// Takes the node out of its scene and keeps it aside, asleep: no scene search finds it and no
    /// scene change destroys it, until <see cref="SetParent"/> puts it back. Pools keep their free
    /// copies this way.
    /// </summary>
    public void SetAside()
    {
        if (IsTemplate) throw new InvalidOperationException($"Template '{Name}' is in no scene to leave");
        if (destroyed || (parent == null && scene == null)) return;
        if (uiRect != null) MarkParentLayouts();
        if (parent != null) parent.children.Remove(this);
        else scene?.roots.Remove(this);
        ChangeParent(null);
        SetScene(null);
        MarkPoseDirty();
        RefreshActive();
    }

    /// <summary>True while the node is kept aside (<see cref="SetAside"/>).</summary>
    public bool IsAside => !IsTemplate && !destroyed && parent == null && scene == null;

    /// <summary>
    /// Makes a copy of source as it was when cloned, for its next use: the same pose, layer and names,
    /// the same activity below the root (the root's own stays), enabled flags and configured fields;
    /// its tweens end without completing and its routines stop. Runtime fields are the components'
    /// own to clear. The two trees must have the same nodes and component types.
    /// </summary>
    public void ResetFrom(Node source)
    {
        Cloner.Reset(this, source);
        LayoutRenewed();
    }

    internal void SetScene(Scene? s)
    {
        scene = s;
        for (int i = 0; i < children.Count; i++) children[i].SetScene(s);
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = parent; p != null; p = p.parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>The descendant at a slash-separated path of child names ("Root/TitleTxt"), inactive ones included.</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        int start = 0;
        while (current != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            current = current.FindChild(path.AsSpan(start, end - start));
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    Node? FindChild(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < children.Count; i++)
            if (name.SequenceEqual(children[i].Name)) return children[i];
        return null;
    }

    /// <summary>Marks the node's root to survive scene changes.</summary>
    public void KeepAcrossScenes()
    {
        var root = Root;
        var persistent = world.PersistentScene;
        if (root.IsTemplate || root.scene == persistent) return;
        root.scene?.roots.Remove(root);
        persistent.roots.Add(root);
        root.SetScene(persistent);
    }

    /// <summary>Destroys the node and everything under it at the end of the frame.</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.destroyed || node.destroyQueued) return;
        node.destroyQueued = true;
        node.world.QueueDestroy(node);
    }

    /// <summary>Clones a template or a live node under a parent (null: a root of the active scene).</summary>
    public static Node Instantiate(Node source, Node? parent = null) => Cloner.Clone(source, parent);

    internal void DetachForDestroy()
    {
        if (uiRect != null) MarkParentLayouts();
        if (parent != null) parent.children.Remove(this);
        else scene?.roots.Remove(this);
        ChangeParent(null);
    }

    internal void MarkDestroyed()
    {
        destroyed = true;
        activeInHierarchy = false;
        scene = null;
        for (int i = 0; i < children.Count; i++) children[i].MarkDestroyed();
        for (int i = 0; i < components.Count; i++) components[i].destroyed = true;
    }

    internal List<Component> ComponentList => components;
    internal List<Node> ChildList => children;

    public override string ToString() => parent == null ? Name : parent + "/" + Name;
}

public sealed partial class Node
{
    /// <summary>Turns a freshly copied template tree into live nodes under a parent, waking its components.</summary>
    internal void MakeLive(Node? newParent)
    {
        SetTemplateFlag(false);
        var target = newParent?.scene ?? world.SceneForNewRoots();
        if (newParent != null)
        {
            ChangeParent(newParent);
            newParent.children.Add(this);
        }
        else target.roots.Add(this);
        SetScene(target);
        uiRect?.Apply();
        MarkPoseDirty();
        RefreshActive();
        LayoutRenewed();
    }

    void SetTemplateFlag(bool template)
    {
        IsTemplate = template;
        for (int i = 0; i < children.Count; i++) children[i].SetTemplateFlag(template);
    }
}
