namespace SeafoodPlant.Desktop;

/// <summary>
/// A frame's drawings of one shape: filled on the CPU, sent to the GPU once and drawn in one
/// instanced call with whatever program is in use (see <see cref="ShapeInstance"/> for the slots
/// it reads). Grows when a frame needs more room, so a steady scene allocates nothing.
/// </summary>
internal sealed class InstanceList : IDisposable
{
    readonly ShapeVertices vertices;
    readonly GpuList<ShapeInstance> list;
    // How many the list held before the last Clear, so a list refilled each frame can tell whether it changed.
    int previousCount;

    public InstanceList(ShapeVertices vertices)
    {
        this.vertices = vertices;
        list = new GpuList<ShapeInstance>(64, vertices.Bind);
    }

    public ShapeInstance[] Items => list.Items;
    public int Count => list.Count;

    public void Clear()
    {
        previousCount = Count;
        list.Clear();
    }

    /// <summary>Adds, and says whether this place held another matrix before the last Clear.</summary>
    public bool AddChanged(in System.Numerics.Matrix4x4 toWorld, uint color)
    {
        bool changed = Count >= previousCount || Items[Count].ToWorld != toWorld;
        Add(toWorld, color);
        return changed;
    }

    /// <summary>The triangles a Draw sends.</summary>
    public int Triangles => Count * (vertices.IndexCount / 3);

    /// <summary>Whether the list holds fewer than before the last Clear.</summary>
    public bool Shrank => Count < previousCount;

    public void Add(in System.Numerics.Matrix4x4 toWorld, uint color)
    {
        ref var item = ref list.Add();
        item.ToWorld = toWorld;
        item.Color = color;
    }

    /// <summary>Sends what was added since Clear to the GPU.</summary>
    public void Upload() => list.Upload();

    /// <summary>Draws every uploaded instance.</summary>
    public void Draw() => list.DrawInstanced(vertices.IndexCount);

    public void Dispose() => list.Dispose();
}
