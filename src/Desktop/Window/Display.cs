namespace SeafoodPlant.Desktop;

/// <summary>Whether a window can open at all: raylib crashes instead of failing without a display.</summary>
internal static class Display
{
    public const string Missing =
        "No display: DISPLAY and WAYLAND_DISPLAY are not set. Run with --headless to play without a window, " +
        "or under a virtual screen: xvfb-run -a dotnet run --project src/Desktop -- [options]";

    public static bool Available()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
