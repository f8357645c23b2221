namespace SeafoodPlant;

/// <summary>
/// Orders a belt's slots by how far they are from a distance along its path, nearest first, ties
/// in the order they stood. A stable insertion sort: it allocates nothing (List.Sort with a
/// comparer wraps it in a new delegate on every call, and is not stable), and a few dozen slots
/// make it cheap.
/// </summary>
internal static class SlotDistanceOrder
{
    // More slots than any belt has; beyond it the working arrays go on the heap.
    const int ON_STACK = 256;

    /// <summary>Sorts the list in place and returns the nearest slot (null for an empty list).</summary>
    public static EmptyCasesCom? Nearest(List<EmptyCasesCom> slots, float pos)
    {
        int count = slots.Count;
        // The sort moves places and keys on the stack; the list is written once, where it changed.
        // Each slot's distance is read once: reading it goes through the slot to its follower.
        Span<float> away = count <= ON_STACK ? stackalloc float[count] : new float[count];
        Span<int> from = count <= ON_STACK ? stackalloc int[count] : new int[count];
        for (int i = 0; i < count; i++)
        {
            away[i] = MathF.Abs(slots[i].Distance - pos);
            from[i] = i;
        }
        bool moved = false;
        for (int i = 1; i < count; i++)
        {
            float key = away[i];
            if (!(away[i - 1] > key)) continue;
            moved = true;
            int place = from[i], j = i - 1;
            while (j >= 0 && away[j] > key)
            {
                away[j + 1] = away[j];
                from[j + 1] = from[j];
                j--;
            }
            away[j + 1] = key;
            from[j + 1] = place;
        }
        if (moved) Permute(slots, from);
        return count > 0 ? slots[0] : null;
    }

    // Puts the slot from place from[k] at place k, following each cycle of moves once.
    static void Permute(List<EmptyCasesCom> slots, Span<int> from)
    {
        for (int start = 0; start < from.Length; start++)
        {
            if (from[start] == start || from[start] < 0) continue;
            var first = slots[start];
            int at = start;
            while (from[at] != start)
            {
                int next = from[at];
                slots[at] = slots[next];
                from[at] = -1;
                at = next;
            }
            slots[at] = first;
            from[at] = -1;
        }
    }
}
