/*
 * Adds the windowed renderer's figures to the benchmark table by running the render benchmark as a
 * separate process and reading its standard output. Add finds the solution folder, starts one
 * child per round through RunRenderBench, and maps the keys of the returned dictionary to table
 * rows through Rows. The two programs share nothing but that one line of key=value pairs, so a key
 * renamed on one side must be renamed on the other. When the folder is not found or a run reports
 * a failure, a note takes the place of further figures.
 */
using System.Diagnostics;
using System.Globalization;

namespace SeafoodPlant.Bench;

/// <summary>
/// The window's frame beside the bare loop comes from the render benchmark, which needs a display:
/// it runs as a child process, under a virtual screen when there is no display but xvfb-run is there.
/// </summary>
public static class WindowRow
{
    const string Name = "window frame / bare instanced loop, 720 × 1280";

    public static void Add(BenchTable table, int rounds)
    {
        string? root = SolutionFolder();
        if (root == null)
        {
            table.Note(Name, "not measured: the solution folder was not found");
            return;
        }
        // Each round is a new process and gives one sample a row, so three rounds fill the table's
        // min / median / max.
        for (int i = 0; i < rounds; i++)
        {
            var figures = RunRenderBench(root, out string? failure);
            if (figures == null)
            {
                // Samples from earlier rounds stay in the table; the note is added after them and
                // no more rounds are tried.
                table.Note(Name, "not measured: " + failure);
                return;
            }
            // A key that the child did not print is skipped without a note, and printed keys not
            // listed in Rows, such as triangles, are ignored.
            foreach (var (key, (name, unit, format)) in Rows)
                if (figures.TryGetValue(key, out double value)) table.Add(name, unit, value, format);
        }
    }

    /// <summary>
    /// The order here is the order of the printed rows. Names must differ from one another, because
    /// BenchTable.Add gathers samples by name and would merge two rows that share one.
    /// </summary>
    static readonly (string Key, (string Name, string Unit, string Format) Row)[] Rows =
    {
        ("game_ms", ("window, the game's own frame after a minute of play, with the sun's shadows, 720 × 1280", "ms", "F2")),
        ("game_fps", ("window, the game's own frame with the sun's shadows, frames a second", "fps", "F1")),
        ("game_unshadowed_ms", ("window, the game's own frame without shadows", "ms", "F2")),
        ("game_unshadowed_fps", ("window, the game's own frame without shadows, frames a second", "fps", "F1")),
        ("game_shadow_ratio", ("window, the game's own frame, with shadows / without", "×", "F2")),
        ("game_cpu_ms", ("window, the game's own frame with shadows, processor time (all threads)", "ms", "F2")),
        ("game_unshadowed_cpu_ms", ("window, the game's own frame without shadows, processor time (all threads)", "ms", "F2")),
        ("drag_ms", ("window, the game's own frame with the sun's shadows while the view is dragged", "ms", "F2")),
        ("drag_static_redraws", ("window, frames of that drag that draw the still casters' shadows again", "share", "F3")),
        ("static_redraws", ("window, frames that draw the still casters' shadows again", "share", "F3")),
        ("ours_ms", ("window frame, our renderer with the sun's shadows, 720 × 1280", "ms", "F2")),
        ("unshadowed_ms", ("window frame, our renderer without shadows", "ms", "F2")),
        ("bare_ms", ("window frame, bare instanced lit loop, same triangles", "ms", "F2")),
        ("ratio", ("window frame ratio, ours with shadows / bare", "×", "F2")),
        ("unshadowed_ratio", ("window frame ratio, ours without shadows / bare", "×", "F2")),
        ("bytes_per_frame", ("window frame, bytes allocated", "bytes", "F0")),
        ("drawn", ("window frame, shapes drawn", "shapes", "F0")),
        ("culled", ("window frame, shapes culled", "shapes", "F0")),
    };

    /// <summary>
    /// Returns the figures with failure null, or null with failure holding the reason for the
    /// table's note.
    /// </summary>
    static Dictionary<string, double>? RunRenderBench(string root, out string? failure)
    {
        string project = Path.Combine(root, "bench", "SeafoodPlant.RenderBench");
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                       || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        // Only Linux takes the virtual screen; elsewhere the child starts directly, whatever the
        // two variables say.
        if (!display && OperatingSystem.IsLinux())
        {
            if (!OnPath("xvfb-run"))
            {
                failure = "no display and no xvfb-run";
                return null;
            }
            start.FileName = "xvfb-run";
            // The -s value is a single argument with spaces in it, meant for the screen server.
            // The screen is larger than the 720 × 1280 window, and dotnet comes last as the
            // program that xvfb-run starts.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1200x2000x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        else start.FileName = "dotnet";
        // What follows the bare -- goes to the benchmark itself rather than to dotnet run.
        foreach (var a in new[] { "run", "-c", "Release", "--project", project, "--", "--row" }) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end;
        // otherwise a child filling the error pipe would block, and this process would wait for it
        // forever.
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Picks the figures out of whatever else was printed. The benchmark's prose lines begin
        // with "render:" and so do not match "render ".
        var row = output.Split('\n').LastOrDefault(l => l.StartsWith("render ", StringComparison.Ordinal) && l.Contains("ratio="));
        // Checked before the missing row, so a child that gave up is reported with its exit code
        // and its last line of errors.
        if (process.ExitCode != 0)
        {
            failure = $"the render benchmark exited with {process.ExitCode}: {errors.Result.Trim().Split('\n').LastOrDefault()}";
            return null;
        }
        if (row == null)
        {
            failure = "the render benchmark printed no line of figures";
            return null;
        }
        failure = null;
        var figures = new Dictionary<string, double>();
        // Skip(1) drops the leading word "render". From there "ours_ms=4.250" is stored as 4.25,
        // while "size=720x1280" does not parse as a number and is left out.
        foreach (var token in row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1))
        {
            var pair = token.Split('=', 2);
            if (pair.Length == 2 && double.TryParse(pair[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
                figures[pair[0]] = v;
        }
        return figures;
    }

    /// <summary>
    /// Climbs from the folder of the running binary to the nearest parent that holds the solution
    /// file; null once the root has been passed.
    /// </summary>
    static string? SolutionFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SeafoodPlant.sln"))) return dir.FullName;
        return null;
    }

    /// <summary>
    /// Tests only that a file of that name exists in a PATH folder; an unset PATH is read as empty.
    /// </summary>
    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(d => File.Exists(Path.Combine(d, program)));
}
