using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>How an item's fields reach a program: the attribute slots it fills in the buffer bound at the time.</summary>
internal interface IGpuLayout
{
    /// <summary>Points the slots at the bound buffer, one item apart; called with the vertex array bound.</summary>
    static abstract void Describe();
}

/// <summary>
/// A frame's items of one kind (vertices, or instances of a shape), gathered in our own array,
/// sent to the GPU in one upload and drawn from a vertex array that reads them as the item type
/// describes. Both grow when a frame needs more room, so a steady scene allocates nothing.
/// </summary>
internal sealed unsafe class GpuList<T> : IDisposable where T : unmanaged, IGpuLayout
{
    readonly uint vao;
    uint buffer;
    int gpuCapacity;

    public T[] Items;
    public int Count { get; private set; }

    /// <param name="shared">Binds what every item reads besides itself, such as a shape's corners; called once, with the vertex array bound.</param>
    public GpuList(int capacity, Action? shared = null)
    {
        Items = new T[capacity];
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        shared?.Invoke();
        CreateBuffer(capacity);
        Rlgl.DisableVertexArray();
    }

    public void Clear() => Count = 0;

    /// <summary>Makes room for one item after those taken so far and returns it.</summary>
    public ref T Add()
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        return ref Items[Count++];
    }

    /// <summary>Makes room for n items after those taken so far and returns them.</summary>
    public Span<T> Take(int n)
    {
        if (Count + n > Items.Length)
        {
            int size = Items.Length;
            while (size < Count + n) size *= 2;
            Array.Resize(ref Items, size);
        }
        int start = Count;
        Count += n;
        return Items.AsSpan(start, n);
    }

    /// <summary>Sends what was taken since Clear to the GPU.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        if (Items.Length > gpuCapacity)
        {
            Rlgl.EnableVertexArray(vao);
            Rlgl.UnloadVertexBuffer(buffer);
            CreateBuffer(Items.Length);
            Rlgl.DisableVertexArray();
        }
        fixed (T* items = Items) Rlgl.UpdateVertexBuffer(buffer, items, Count * sizeof(T), 0);
    }

    /// <summary>Draws every uploaded item as a corner of triangles, with the program in use.</summary>
    public void Draw() => Draw(0, Count);

    /// <summary>Draws uploaded items from first on as corners of triangles, with the program in use.</summary>
    public void Draw(int first, int count)
    {
        if (count == 0) return;
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(first, count);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the shared indexed triangles once for every uploaded item, with the program in use.</summary>
    public void DrawInstanced(int indexCount)
    {
        if (Count == 0) return;
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, Count);
        Rlgl.DisableVertexArray();
    }

    // Called with the vertex array bound: the new buffer's slots are recorded in it.
    void CreateBuffer(int capacity)
    {
        gpuCapacity = capacity;
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
        T.Describe();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(vao);
    }
}
