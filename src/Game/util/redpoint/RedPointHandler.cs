/*
 * Keeps one node per slash-separated path in a slot of the current World, next to the saved list
 * of marks. TriggerRed appends a mark to that list, saves it, then updates the node and its
 * ancestors. Regist attaches a receiver and replays the whole list, so UI created later shows
 * earlier marks.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The red-point tree: a mark lights its node and every ancestor; marks are saved and replayed on registration.</summary>
public static class RedPointHandler
{
    public const string NO_NODE = "Cant find node at path:";

    sealed class Tree
    {
        public readonly Dictionary<string, RedPointNode> nodeDic = new();
        public RedPointInfo? rinfo;
    }

    static Tree State => World.Current.Slot<Tree>();
    static Dictionary<string, RedPointNode> nodeDic => State.nodeDic;

    /// <summary>
    /// Loaded on first use and then shared, so marks added later go into the same object that is
    /// saved.
    /// </summary>
    public static RedPointInfo redpointData => State.rinfo ??= Mgr.saveMgr.Load<RedPointInfo>();

    /// <summary>
    /// Creates a missing node, so even a query such as IsNodeRed adds its path to the tree; null or
    /// empty gives null.
    /// </summary>
    public static RedPointNode? GetNode(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (!nodeDic.TryGetValue(path, out var node))
        {
            node = new RedPointNode(path);
            nodeDic[path] = node;
        }
        return node;
    }

    public static bool HasNode(string path) => nodeDic.ContainsKey(path);

    public static void Regist(string? path, IRedPointNodeReciever reciever)
    {
        var node = GetNode(path);
        if (node == null)
        {
            Log.Error(NO_NODE + path);
            return;
        }
        node.reciever = reciever;
        RefreshRedPoints();
    }

    // The node keeps its state: its mark still counts for its ancestors and for IsNodeRed after the UI is gone.
    public static void UnRegister(string? path, IRedPointNodeReciever? reciever = null)
    {
        if (string.IsNullOrEmpty(path) || !nodeDic.TryGetValue(path, out var node)) return;
        // A receiver that has already been replaced must not detach its successor.
        if (reciever == null || node.reciever == reciever) node.reciever = null;
    }

    public static void RefreshRedPoints()
    {
        // Replayed in the order saved, so for a path that occurs twice the later entry decides.
        var points = redpointData.redpoints;
        for (int i = 0; i < points.Count; i++)
        {
            var node = GetNode(points[i].path);
            if (node != null) SetNodeRed(node, points[i].redPointType);
        }
    }

    public static void TriggerRed(string? path, eRedPointType type)
    {
        var node = GetNode(path);
        if (node == null)
        {
            Log.Error(NO_NODE + path);
            return;
        }
        SaveRed(node.path, type);
        SetNodeRed(node, type);
    }

    public static void SaveRed(string path, eRedPointType type)
    {
        // Clearing is appended as a None entry too; replay needs it to undo the earlier mark.
        redpointData.redpoints.Add(new RedPoint(path, type));
        Mgr.saveMgr.Save(redpointData);
    }

    public static bool IsNodeRed(string? path)
    {
        var node = GetNode(path);
        if (node == null)
        {
            Log.Warning(NO_NODE + path);
            return false;
        }
        return node.type != eRedPointType.None;
    }

    public static List<RedPointNode> GetChildren(RedPointNode node)
    {
        var children = new List<RedPointNode>();
        foreach (var other in nodeDic.Values)
            if (other.parentPath == node.path) children.Add(other);
        return children;
    }

    /// <summary>
    /// Looks at isSelf on the node and its descendants, not at type, because an ancestor's type may
    /// only reflect a mark below it.
    /// </summary>
    public static bool IsNodeAllClean(RedPointNode node)
    {
        if (node.isSelf) return false;
        foreach (var other in nodeDic.Values)
            if (other.parentPath == node.path && !IsNodeAllClean(other)) return false;
        return true;
    }

    public static string GetPath(IRedPointNodeReciever reciever)
    {
        var node = NodeOf(reciever);
        if (node != null) return node.path;
        Log.Error("Not right path!");
        return "";
    }

    public static string GetParentPath(IRedPointNodeReciever reciever)
    {
        var node = NodeOf(reciever);
        if (node != null) return node.parentPath;
        Log.Error("No right path!");
        return "";
    }

    static RedPointNode? NodeOf(IRedPointNodeReciever reciever)
    {
        foreach (var node in nodeDic.Values)
            if (node.reciever == reciever) return node;
        return null;
    }

    static void SetNodeRed(RedPointNode node, eRedPointType type)
    {
        if (type != eRedPointType.None)
        {
            SetNodeNParent(node, type, true);
            return;
        }
        node.isSelf = false;
        // With a marked descendant the node stays lit, although its own mark is gone.
        if (IsNodeAllClean(node)) SetNodeNParent(node, type, false);
    }

    static void SetNodeNParent(RedPointNode node, eRedPointType type, bool isSelf)
    {
        node.isSelf = isSelf && type != eRedPointType.None;
        node.SetRed(type);
        var parentPath = node.parentPath;
        // Lighting overwrites the type of every ancestor but leaves isSelf alone. Clearing stops
        // at the first ancestor that still has a mark: if Equip/Normal/ID is cleared while
        // Equip/Normal has its own mark, both Equip/Normal and Equip stay lit.
        while (parentPath.Length > 0)
        {
            var ancestor = GetNode(parentPath)!;
            if (type == eRedPointType.None && !IsNodeAllClean(ancestor)) return;
            ancestor.SetRed(type);
            parentPath = ancestor.parentPath;
        }
    }
}
