namespace SeafoodPlant;

/// <summary>Orders slots by how far they are from a distance along the path; reused so a sort allocates nothing.</summary>
internal sealed class SlotDistanceOrder : IComparer<EmptyCasesCom>
{
    public float Pos;

    public int Compare(EmptyCasesCom? a, EmptyCasesCom? b) =>
        MathF.Abs(a!.Distance - Pos).CompareTo(MathF.Abs(b!.Distance - Pos));

    /// <summary>Sorts the list in place, nearest first, and returns the nearest slot (null for an empty list).</summary>
    public EmptyCasesCom? Nearest(List<EmptyCasesCom> slots, float pos)
    {
        Pos = pos;
        slots.Sort(this);
        return slots.Count > 0 ? slots[0] : null;
    }
}
