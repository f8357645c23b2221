using System.Diagnostics;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Opens the game's web pages in the player's browser and its mail links in their mail program.
/// Only https, http and plain mailto addresses are handed on: the system opener would also run
/// files and programs.
/// </summary>
internal static class SystemBrowser
{
    /// <summary>Hands the address to the system; the task ends with null when it took it, or with why not.</summary>
    public static Task<string?> Open(string url)
    {
        if (Refusal(url) is { } why) return Task.FromResult<string?>(why);
        var start = Opener(url);
        Process? opener;
        try
        {
            opener = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return Task.FromResult<string?>(OperatingSystem.IsWindows()
                ? $"the system has no program for it ({e.Message.TrimEnd('.')})"
                : $"there is no {start.FileName} to hand it to");
        }
        // Windows' shell hands the address on without a process of its own to wait for.
        if (opener == null) return Task.FromResult<string?>(null);
        return Ended(opener, start.FileName);
    }

    // xdg-open and open say with their exit code whether a program took the address.
    static async Task<string?> Ended(Process opener, string name)
    {
        using (opener)
        {
            await opener.WaitForExitAsync().ConfigureAwait(false);
            return opener.ExitCode switch
            {
                0 => null,
                // xdg-open: "a required tool could not be found".
                3 when name == "xdg-open" => "there is no browser or mail program to open it",
                int code => $"{name} could not open it (exit code {code})",
            };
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
