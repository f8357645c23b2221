namespace SeafoodPlant.Desktop;

/// <summary>The size of the portrait window: the reference screen, shrunk to fit the monitor.</summary>
internal static class WindowFit
{
    public const int ReferenceWidth = 720, ReferenceHeight = 1280;

    /// <summary>Leave room for task bars and title bars.</summary>
    const float MonitorShare = 0.9f;

    public static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (ReferenceWidth, ReferenceHeight);
        float scale = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / ReferenceWidth, monitorHeight * MonitorShare / ReferenceHeight));
        return ((int)MathF.Round(ReferenceWidth * scale), (int)MathF.Round(ReferenceHeight * scale));
    }
}
