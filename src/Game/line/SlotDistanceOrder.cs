namespace SeafoodPlant;

/// <summary>
/// Orders a belt's slots by how far they are from a distance along its path, nearest first. An
/// insertion sort in place: it allocates nothing (List.Sort with a comparer wraps it in a new
/// delegate on every call), and a few dozen slots make it cheap.
/// </summary>
internal static class SlotDistanceOrder
{
    // More slots than any belt has; beyond it the keys go on the heap.
    const int STACK_KEYS = 256;

    /// <summary>Sorts the list in place and returns the nearest slot (null for an empty list).</summary>
    public static EmptyCasesCom? Nearest(List<EmptyCasesCom> slots, float pos)
    {
        int count = slots.Count;
        // Each slot's distance is read once: reading it goes through the slot to its follower.
        Span<float> away = count <= STACK_KEYS ? stackalloc float[count] : new float[count];
        for (int i = 0; i < count; i++) away[i] = MathF.Abs(slots[i].Distance - pos);
        for (int i = 1; i < count; i++)
        {
            float key = away[i];
            if (!(away[i - 1] > key)) continue;
            var slot = slots[i];
            int j = i - 1;
            while (j >= 0 && away[j] > key)
            {
                slots[j + 1] = slots[j];
                away[j + 1] = away[j];
                j--;
            }
            slots[j + 1] = slot;
            away[j + 1] = key;
        }
        return count > 0 ? slots[0] : null;
    }
}
