/*
 * Stops a real nginx in the middle of an answer and starts it again, to show that LoadManager
 * continues a partial download instead of fetching it anew. The first request leaves its bytes in
 * a .temp file beside the target. The second uses the same address, target and callback lists, so
 * that file alone tells it where to go on. StepUntil drives both, as callbacks come in while
 * frames are stepped.
 */
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Web;

/// <summary>The downloader against a stock web server that nobody here wrote.</summary>
public class NginxDownloadTests : WebTest
{
    const int Unthrottled = 256 * 1024;

    [NginxFact]
    public void A_download_cut_by_the_server_resumes_after_its_restart_and_ends_byte_identical()
    {
        var www = Path.Combine(DataDir, "www");
        Directory.CreateDirectory(www);
        var file = Content(2 * 1024 * 1024);
        File.WriteAllBytes(Path.Combine(www, "pack.bin"), file);
        // Started as root, nginx serves through an unprivileged worker, which must be able to read them.
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
            const UnixFileMode enterable = readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
            File.SetUnixFileMode(DataDir, enterable);
            File.SetUnixFileMode(www, enterable);
            File.SetUnixFileMode(Path.Combine(www, "pack.bin"), readable);
        }

        var loads = new LoadManager();
        var target = DataFile("dl/pack.bin");
        var done = new List<string>();
        var errors = new List<string>();
        var progress = new List<float>();
        // Past its first quarter megabyte the answer slows to a trickle, so the cut falls inside it.
        using var nginx = new NginxServer(www, rateAfter: Unthrottled, rate: 64 * 1024);
        loads.LoadFromWeb(nginx.Address + "/pack.bin", target, progress.Add, done.Add, errors.Add);
        // Progress is a fraction of the file: 256 KiB of 2 MiB is 0.125, so the wait ends once the
        // slow part has begun.
        StepUntil(() => progress.Count > 0 && progress[^1] * file.Length > Unthrottled, "the first part");
        nginx.Stop();
        StepUntil(() => errors.Count == 1, "the cut to be noticed");
        Assert.Empty(done);
        long partial = new FileInfo(target + ".temp").Length;
        // At least one byte of the slow part arrived and at least the last one is missing;
        // otherwise nothing would be left to resume.
        Assert.InRange(partial, Unthrottled + 1, file.Length - 1);
        Assert.Equal(file[..(int)partial], File.ReadAllBytes(target + ".temp"));

        nginx.Rate = 0;
        nginx.Start();
        loads.LoadFromWeb(nginx.Address + "/pack.bin", target, progress.Add, done.Add, errors.Add);
        StepUntil(() => done.Count == 1, "the resumed download");
        Assert.Equal(file, File.ReadAllBytes(target));
        Assert.False(File.Exists(target + ".temp"));
        // Status 206 with a range starting at the partial length proves that only the missing tail
        // was sent.
        Assert.Equal($"bytes={partial}- 206", nginx.AccessLog[^1]);
    }
}
