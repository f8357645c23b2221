using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The layout of each text drawn lately. A text not drawn for ten seconds' worth of frames (a
/// closed panel, a destroyed label) is forgotten, and laid out afresh if it shows again.
/// </summary>
internal sealed class TextLayoutCache
{
    const int ForgetAfter = 600;

    sealed class Entry
    {
        public readonly TextLayout Layout = new();
        public int LastDrawn;
    }

    readonly Dictionary<Text, Entry> entries = new(ReferenceEqualityComparer.Instance);
    int lastSweep;

    public int Count => entries.Count;

    public TextLayout For(Text text)
    {
        int frame = FrameTime.FrameCount;
        if (frame - lastSweep >= ForgetAfter || frame < lastSweep) Sweep(frame);
        if (!entries.TryGetValue(text, out var entry))
        {
            entry = new Entry();
            entries.Add(text, entry);
        }
        entry.LastDrawn = frame;
        return entry.Layout;
    }

    /// <summary>What decides a text's layout in its box: the box in the text's own units, and its styling.</summary>
    public static TextSettings Settings(Text text, in TextBox box) => new()
    {
        Width = box.Width / box.PixelsPerUnit,
        Height = box.Height / box.PixelsPerUnit,
        FontSize = text.FontSize,
        Alignment = text.Alignment,
        Wrapping = text.Wrapping,
        Overflow = text.Overflow,
        LineSpacing = text.LineSpacing,
        ShrinkToFit = text.ShrinkToFit,
        MinSize = text.MinSize,
        MaxSize = text.MaxSize,
    };

    void Sweep(int frame)
    {
        lastSweep = frame;
        // Removing while walking is safe for a dictionary, and walking it allocates nothing.
        foreach (var (text, entry) in entries)
            if (!text.IsAlive || frame - entry.LastDrawn >= ForgetAfter) entries.Remove(text);
    }

    public void Clear() => entries.Clear();
}
