using System.Collections;

namespace SeafoodPlant.Engine;

/// <summary>
/// The live mesh renderers in the order they were enabled. Each renderer keeps its place, so
/// taking one out (a crate going back to its pool) leaves a hole without a search; the holes are
/// closed, keeping the order, before the list is next read or once they are a good share of it.
/// </summary>
internal sealed class MeshRendererList : IReadOnlyList<MeshRenderer>
{
    MeshRenderer?[] items = new MeshRenderer?[64];
    int count, holes;

    public void Add(MeshRenderer r)
    {
        if (count == items.Length)
        {
            Sweep();
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        }
        r.listPlace = count;
        items[count++] = r;
    }

    public void Remove(MeshRenderer r)
    {
        int i = r.listPlace;
        if ((uint)i >= (uint)count || items[i] != r) return;
        items[i] = null;
        r.listPlace = -1;
        holes++;
        if (holes * 4 > count) Sweep();
    }

    public int Count
    {
        get
        {
            Sweep();
            return count;
        }
    }

    public MeshRenderer this[int index]
    {
        get
        {
            Sweep();
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return items[index]!;
        }
    }

    void Sweep()
    {
        if (holes == 0) return;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var r = items[i];
            if (r == null) continue;
            r.listPlace = kept;
            items[kept++] = r;
        }
        Array.Clear(items, kept, count - kept);
        count = kept;
        holes = 0;
    }

    public IEnumerator<MeshRenderer> GetEnumerator()
    {
        Sweep();
        for (int i = 0; i < count; i++) yield return items[i]!;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
