using System.Globalization;

namespace SeafoodPlant.Desktop;

/// <summary>Where the window stood and how big it was, in screen coordinates, as the preferences store keeps it between runs.</summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string Key = "DesktopWindowPlacement";
    /// <summary>Smaller than this the interface cannot be used, so such a size is not restored.</summary>
    public const int MinSize = 160;
    /// <summary>At least this much of the window's top must lie on a monitor, so that the player can grab it.</summary>
    const int GrabWidth = 100, GrabHeight = 40;

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height}");

    public static WindowPlacement? Parse(string? text)
    {
        var parts = text?.Split(',');
        if (parts is not { Length: 4 }) return null;
        Span<int> v = stackalloc int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v[i])) return null;
        return new WindowPlacement(v[0], v[1], v[2], v[3]);
    }

    /// <summary>
    /// The saved placement when it still fits one of the monitors (x, y, width, height each): not
    /// too small, no larger than that monitor, and its top on it; null to fall back to the default fit.
    /// </summary>
    public static WindowPlacement? Restorable(string? saved, IReadOnlyList<WindowPlacement> monitors)
    {
        if (Parse(saved) is not { } p || p.Width < MinSize || p.Height < MinSize) return null;
        for (int i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            if (p.Width > m.Width || p.Height > m.Height) continue;
            int left = Math.Max(p.X, m.X), right = Math.Min(p.X + p.Width, m.X + m.Width);
            bool topOn = p.Y >= m.Y && p.Y + GrabHeight <= m.Y + m.Height;
            if (topOn && right - left >= GrabWidth) return p;
        }
        return null;
    }
}
