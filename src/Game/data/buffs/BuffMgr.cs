namespace SeafoodPlant;

/// <summary>The active buffs of one owner, who calls Update once a frame. Buffs of one kind share a class.</summary>
public sealed class BuffMgr
{
    public readonly List<BaseBuff> allbuffs;

    public BuffMgr() => allbuffs = new List<BaseBuff>();

    /// <summary>Adds the buff, or, when one of its class runs and it may not stack, lengthens that one instead.</summary>
    public void AddBuff(BaseBuff b)
    {
        var active = GetBuff(b.GetType());
        if (active == null || b.canOverlying)
        {
            allbuffs.Add(b);
            b.startTime = b.ClockNow();
            b.Start();
            return;
        }
        if (active.IsForever) return;
        // An unending addition makes the running buff unending rather than a second shorter.
        active.duration = b.IsForever ? BaseBuff.FOREVER : active.duration + b.duration;
    }

    public bool HasBuff(Type t) => GetBuff(t) != null;

    public BaseBuff? GetBuff(Type t)
    {
        for (int i = 0; i < allbuffs.Count; i++)
            if (allbuffs[i].GetType() == t) return allbuffs[i];
        return null;
    }

    /// <summary>Updates every buff once and ends those whose time is over (elapsed strictly past the duration).</summary>
    public void Update()
    {
        for (int i = 0; i < allbuffs.Count; i++)
        {
            var b = allbuffs[i];
            b.Update();
            // Update may have stopped buffs; only the buff still in this place is judged.
            if (i >= allbuffs.Count || allbuffs[i] != b) continue;
            if (b.IsForever || b.ClockNow() - b.startTime <= b.duration) continue;
            allbuffs.RemoveAt(i);
            // The next buff slid into this place and still gets its update this frame.
            i--;
            b.End();
        }
    }

    public void StopAllBuff()
    {
        for (int i = 0; i < allbuffs.Count; i++) allbuffs[i].End();
        allbuffs.Clear();
    }
}
