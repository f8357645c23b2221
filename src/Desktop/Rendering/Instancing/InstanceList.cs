using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A frame's drawings of one shape: filled on the CPU, sent to the GPU once and drawn in one
/// instanced call with whatever program is in use. The program reads the colour at slot 3 and
/// the matrix's rows as the columns of a mat4 at slots 4 to 7. Grows when a frame needs more
/// room, so a steady scene allocates nothing.
/// </summary>
internal sealed unsafe class InstanceList : IDisposable
{
    public const uint ColorSlot = 3, MatrixSlot = 4;

    readonly ShapeVertices vertices;
    readonly uint vao;
    uint instanceBuffer;
    int gpuCapacity;

    public ShapeInstance[] Items = new ShapeInstance[64];
    public int Count { get; private set; }
    // How many the list held before the last Clear, so a list refilled each frame can tell whether it changed.
    int previousCount;

    public InstanceList(ShapeVertices vertices)
    {
        this.vertices = vertices;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vertices.Bind();
        CreateInstanceBuffer(Items.Length);
        Rlgl.DisableVertexArray();
    }

    public void Clear()
    {
        previousCount = Count;
        Count = 0;
    }

    /// <summary>Adds, and says whether this place held another matrix before the last Clear.</summary>
    public bool AddChanged(in System.Numerics.Matrix4x4 toWorld, uint color)
    {
        bool changed = Count >= previousCount || Items[Count].ToWorld != toWorld;
        Add(toWorld, color);
        return changed;
    }

    /// <summary>Whether the list holds fewer than before the last Clear.</summary>
    public bool Shrank => Count < previousCount;

    public void Add(in System.Numerics.Matrix4x4 toWorld, uint color)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        ref var item = ref Items[Count++];
        item.ToWorld = toWorld;
        item.Color = color;
    }

    /// <summary>Sends what was added since Clear to the GPU.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        if (Items.Length > gpuCapacity)
        {
            Rlgl.EnableVertexArray(vao);
            Rlgl.UnloadVertexBuffer(instanceBuffer);
            CreateInstanceBuffer(Items.Length);
            Rlgl.DisableVertexArray();
        }
        fixed (ShapeInstance* items = Items) Rlgl.UpdateVertexBuffer(instanceBuffer, items, Count * sizeof(ShapeInstance), 0);
    }

    /// <summary>Draws every uploaded instance.</summary>
    public void Draw()
    {
        if (Count == 0) return;
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArrayElementsInstanced(0, vertices.IndexCount, null, Count);
        Rlgl.DisableVertexArray();
    }

    // Called with the vertex array bound: the new buffer's slots are recorded in it.
    void CreateInstanceBuffer(int capacity)
    {
        gpuCapacity = capacity;
        instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(ShapeInstance), true);
        for (uint row = 0; row < 4; row++)
        {
            Rlgl.SetVertexAttribute(MatrixSlot + row, 4, Rlgl.FLOAT, false, sizeof(ShapeInstance), (int)row * 4 * sizeof(float));
            Rlgl.EnableVertexAttribute(MatrixSlot + row);
            Rlgl.SetVertexAttributeDivisor(MatrixSlot + row, 1);
        }
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(ShapeInstance), 16 * sizeof(float));
        Rlgl.EnableVertexAttribute(ColorSlot);
        Rlgl.SetVertexAttributeDivisor(ColorSlot, 1);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(instanceBuffer);
        Rlgl.UnloadVertexArray(vao);
    }
}
