namespace SeafoodPlant;

/// <summary>One entry of the red-point tree: its shown state and whether the mark is its own or a descendant's.</summary>
public sealed class RedPointNode
{
    public IRedPointNodeReciever? reciever;
    public string parentPath;
    public string path;
    public eRedPointType type;
    public bool isSelf;

    public RedPointNode(string path)
    {
        this.path = path;
        parentPath = ParentOf(path);
    }

    public void SetRed(eRedPointType type)
    {
        this.type = type;
        reciever?.SetRed(type);
    }

    public static string ParentOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? "" : path[..slash];
    }
}
