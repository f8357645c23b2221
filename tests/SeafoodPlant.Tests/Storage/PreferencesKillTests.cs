using SeafoodPlant.Engine;
using Xunit;
using Xunit.Abstractions;

namespace SeafoodPlant.Tests.Storage;

/// <summary>
/// Runs a child that writes preferences in a loop, kills it mid-stream, and checks that
/// every write it reported as done is in the file.
/// </summary>
public sealed class PreferencesKillTests : WorldTest
{
    const int Keys = 50;

    readonly string root = Path.Combine(Path.GetTempPath(), "seafood-kill-" + Guid.NewGuid().ToString("N"));
    readonly ITestOutputHelper output;

    public PreferencesKillTests(ITestOutputHelper output) => this.output = output;

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task EveryReportedWriteSurvivesAKill()
    {
        // Early kills land while the table is still young; later ones after keys start being overwritten.
        int[] killAfter = [5, 12, 30, 49, 50, 51, 90, 130, 170, 200];
        var problems = new List<string>();

        for (int round = 0; round < killAfter.Length; round++)
        {
            var dir = Path.Combine(root, "round" + round);
            var (seen, last) = await RunAndKill(dir, killAfter[round]);

            Platform.PersistentDataPath = dir;
            Preferences.Close();
            var found = Check(last);
            Preferences.Close();

            output.WriteLine($"round {round}: killed after reading {seen} sets, last reported set {last}, lost {found.Count}");
            problems.AddRange(found.Select(p => $"round {round} (last set {last}): {p}"));
        }

        Assert.Equal(0, Log.Count(LogLevel.Error));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static async Task<(int Seen, long Last)> RunAndKill(string dir, int killAfter)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        using var process = ChildProcess.KillChild.Start(["prefs", dir]);
        var stderr = process.StandardError.ReadToEndAsync();
        long last = -1;
        try
        {
            while (last + 1 < killAfter)
            {
                var line = await process.StandardOutput.ReadLineAsync(timeout.Token);
                if (line == null) Assert.Fail($"child stopped after {last + 1} sets: {await stderr}");
                last = Expect(line, last + 1);
            }
        }
        finally
        {
            // Straight after the line, while the child is still mid-loop.
            process.Kill(entireProcessTree: true);
        }
        int seen = (int)(last + 1);

        // Lines already in the pipe were promises too; the last of them is the one to check.
        while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } rest)
            last = Expect(rest, last + 1);
        await process.WaitForExitAsync(timeout.Token);
        await stderr;
        return (seen, last);
    }

    static long Expect(string line, long i)
    {
        Assert.Equal("set " + i, line);
        return i;
    }

    /// <summary>
    /// Each key must hold the newest value reported for it. The one write after the last report
    /// may or may not have landed, since the child can die between the write and the line.
    /// </summary>
    static List<string> Check(long last)
    {
        var problems = new List<string>();
        for (int r = 0; r < Keys; r++)
        {
            long newest = last - ((last - r) % Keys + Keys) % Keys;
            string? want = newest >= 0 ? "value-" + newest : null;
            string? maybe = (last + 1) % Keys == r ? "value-" + (last + 1) : null;

            var key = "k" + r;
            string? got = Preferences.HasKey(key) ? Preferences.GetString(key) : null;
            if (got != want && (maybe == null || got != maybe))
                problems.Add($"{key} holds {got ?? "nothing"}, expected {want ?? "nothing"}");
        }
        return problems;
    }
}
