using System.Diagnostics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Opens the game's web pages in the player's browser and its mail links in their mail program.
/// Only https, http and plain mailto addresses are handed on: the system opener would also run
/// files and programs.
/// </summary>
internal static class SystemBrowser
{
    public static void Open(string url)
    {
        if (Refusal(url) is { } why)
        {
            Log.Warning($"Not opening {url}: {why}.");
            return;
        }
        try
        {
            using var opener = Process.Start(Opener(url));
            if (opener == null) Log.Warning($"Could not open {url}.");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url}: {e.Message}.");
        }
    }

    /// <summary>Why the address may not be opened, or null when it may.</summary>
    public static string? Refusal(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "it is not an address";
        if (uri.Scheme == Uri.UriSchemeMailto)
            return url.IndexOfAny(['?', '&', '#', ',', ';', ' ']) >= 0 ? "a mail link may name one address and nothing else" : null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return $"the game opens only web and mail addresses, not {uri.Scheme}";
        return null;
    }

    static ProcessStartInfo Opener(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        // Not redirected: a browser started from here may outlive the game and must not lose its output pipes.
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
