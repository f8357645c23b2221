/*
 * Carries the window's position and size from one run to the next through a single preferences
 * entry. Restore checks the saved text against the monitors present now before it moves the
 * window, while Current and Save produce the value the next run reads. The raylib window must
 * already be open.
 */
using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>Reads, restores and keeps the open window's placement in the preferences store.</summary>
internal static class WindowPlacements
{
    /// <summary>Puts the window where the last run left it; false when nothing usable was saved.</summary>
    public static bool Restore()
    {
        if (!Preferences.HasKey(WindowPlacement.Key)) return false;
        // Text that does not parse also gives null here, so it takes the same path as a placement
        // that no longer fits.
        var saved = WindowPlacement.Restorable(Preferences.GetString(WindowPlacement.Key), Monitors());
        if (saved is not { } p)
        {
            Log.Info("The saved window placement does not fit the screen now; the window opens at its default size.");
            return false;
        }
        Raylib.SetWindowSize(p.Width, p.Height);
        Raylib.SetWindowPosition(p.X, p.Y);
        return true;
    }

    public static WindowPlacement Current()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public static void Save(WindowPlacement placement) => Preferences.SetString(WindowPlacement.Key, placement.Format());

    /// <summary>
    /// Monitors reuse the placement record as plain rectangles, so Restorable compares like with
    /// like.
    /// </summary>
    static WindowPlacement[] Monitors()
    {
        var monitors = new WindowPlacement[Raylib.GetMonitorCount()];
        for (int i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }
}
