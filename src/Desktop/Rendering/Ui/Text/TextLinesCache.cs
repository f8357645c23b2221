using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The lines of each text drawn lately. A text not drawn for ten seconds' worth of frames (a
/// closed panel, a destroyed label) is forgotten, and laid out afresh if it shows again.
/// </summary>
internal sealed class TextLinesCache
{
    const int ForgetAfter = 600;

    readonly Dictionary<Text, TextLines> lines = new(ReferenceEqualityComparer.Instance);
    int lastSweep;

    public int Count => lines.Count;

    public TextLines For(Text text)
    {
        int frame = FrameTime.FrameCount;
        if (frame - lastSweep >= ForgetAfter || frame < lastSweep) Sweep(frame);
        if (!lines.TryGetValue(text, out var laid))
        {
            laid = new TextLines();
            lines.Add(text, laid);
        }
        laid.LastDrawn = frame;
        return laid;
    }

    void Sweep(int frame)
    {
        lastSweep = frame;
        // Removing while walking is safe for a dictionary, and walking it allocates nothing.
        foreach (var (text, laid) in lines)
            if (!text.IsAlive || frame - laid.LastDrawn >= ForgetAfter) lines.Remove(text);
    }

    public void Clear() => lines.Clear();
}
