namespace SeafoodPlant;

/// <summary>
/// Orders a belt's slots by how far they are from a distance along its path, nearest first. An
/// insertion sort in place: it allocates nothing (List.Sort with a comparer wraps it in a new
/// delegate on every call), and a few dozen slots make it cheap.
/// </summary>
internal static class SlotDistanceOrder
{
    /// <summary>Sorts the list in place and returns the nearest slot (null for an empty list).</summary>
    public static EmptyCasesCom? Nearest(List<EmptyCasesCom> slots, float pos)
    {
        for (int i = 1; i < slots.Count; i++)
        {
            var slot = slots[i];
            float away = MathF.Abs(slot.Distance - pos);
            int j = i - 1;
            while (j >= 0 && MathF.Abs(slots[j].Distance - pos) > away)
            {
                slots[j + 1] = slots[j];
                j--;
            }
            slots[j + 1] = slot;
        }
        return slots.Count > 0 ? slots[0] : null;
    }
}
