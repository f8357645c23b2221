using System.Diagnostics;

namespace SeafoodPlant.Tests;

/// <summary>
/// A program the test project builds beside the tests, run as a separate process the way a player,
/// CI or a crash sees it.
/// </summary>
public sealed class ChildProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static readonly ChildProcess Desktop = new("SeafoodPlant.Desktop");
    /// <summary>What to unset for a run that must find no display.</summary>
    public static readonly string[] NoDisplay = { "DISPLAY", "WAYLAND_DISPLAY" };
    public static readonly ChildProcess KillChild = new("SeafoodPlant.KillChild");

    static readonly string Dotnet = DotnetHost();

    ChildProcess(string name)
    {
        Name = name;
        Dll = Path.Combine(AppContext.BaseDirectory, name + ".dll");
    }

    public string Name { get; }
    public string Dll { get; }

    /// <summary>Starts the program and hands back the running process, its output redirected.</summary>
    /// <param name="wrapper">A program and its arguments that run the child, such as xvfb-run.</param>
    /// <param name="unset">Environment variables the child must not see.</param>
    /// <param name="set">Environment variables the child sees with these values.</param>
    public Process Start(IEnumerable<string> args, string[]? wrapper = null, string[]? unset = null,
        IReadOnlyDictionary<string, string>? set = null)
    {
        if (!File.Exists(Dll)) throw new FileNotFoundException(Name + " is not built beside the tests", Dll);
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (wrapper is { Length: > 0 })
        {
            start.FileName = wrapper[0];
            foreach (var w in wrapper.Skip(1)) start.ArgumentList.Add(w);
            start.ArgumentList.Add(Dotnet);
        }
        else start.FileName = Dotnet;
        start.ArgumentList.Add(Dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var name in unset ?? []) start.Environment.Remove(name);
        foreach (var (name, value) in set ?? new Dictionary<string, string>()) start.Environment[name] = value;

        return Process.Start(start) ?? throw new InvalidOperationException("could not start " + start.FileName);
    }

    /// <summary>Runs the program to its end; past the time-out its whole process tree is killed.</summary>
    public Result Run(IEnumerable<string> args, string[]? wrapper = null, string[]? unset = null,
        IReadOnlyDictionary<string, string>? set = null, int timeoutSeconds = 120)
    {
        using var p = Start(args, wrapper, unset, set);
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Name} did not finish in {timeoutSeconds} s");
        }
        // The timed wait can return before the output is read to its end; this one cannot.
        p.WaitForExit();
        return new Result(p.ExitCode, output.Result, errors.Result);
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

    // The host running the tests runs the children too, so they get the same runtime.
    static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
