using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Turns the window's focus and minimised state into the application notices the game listens
/// for, as a phone sends them for an app that goes to the background: the focus is lost before
/// the pause, and comes back after the pause ends.
/// </summary>
internal sealed class WindowNotices
{
    bool focused = true, minimized;

    public void Update(World world, bool nowFocused, bool nowMinimized)
    {
        if (!nowFocused && focused) world.NotifyFocus(focused = false);
        if (nowMinimized != minimized) world.NotifyPause(minimized = nowMinimized);
        if (nowFocused && !focused) world.NotifyFocus(focused = true);
    }
}
