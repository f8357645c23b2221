using System.Diagnostics;

namespace SeafoodPlant.Tests;

/// <summary>Runs the desktop program as a separate process, the way a player or CI starts it.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The program built beside the tests (the test project references it).</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "SeafoodPlant.Desktop.dll");

    /// <param name="unset">Environment variables the child must not see.</param>
    /// <param name="set">Environment variables the child sees with these values.</param>
    public static Result Run(IEnumerable<string> args, string[]? wrapper = null, string[]? unset = null,
        IReadOnlyDictionary<string, string>? set = null, int timeoutSeconds = 120)
    {
        using var p = Start(args, wrapper, unset, set);
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop program did not finish in {timeoutSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the program and hands back the running process, its output redirected.</summary>
    public static Process Start(IEnumerable<string> args, string[]? wrapper = null, string[]? unset = null,
        IReadOnlyDictionary<string, string>? set = null)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (wrapper is { Length: > 0 })
        {
            start.FileName = wrapper[0];
            foreach (var w in wrapper.Skip(1)) start.ArgumentList.Add(w);
            start.ArgumentList.Add(DotnetHost());
        }
        else start.FileName = DotnetHost();
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var name in unset ?? Array.Empty<string>()) start.Environment.Remove(name);
        foreach (var (name, value) in set ?? new Dictionary<string, string>()) start.Environment[name] = value;

        return Process.Start(start) ?? throw new InvalidOperationException("could not start " + start.FileName);
    }

    /// <summary>A program on PATH, or null.</summary>
    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(candidate)) return candidate;
        }
        return null;
    }

    static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
