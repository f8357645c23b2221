using System.Net.Http.Headers;
using System.Security.Cryptography;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// One HTTP transfer of a download. The request, the reading of the body, the writing of the
/// partial file and the digest of the finished file run in the background and touch nothing of
/// the game; <see cref="Pump"/> tells the handler on the game's frame how far it has come.
/// </summary>
internal sealed class DownloadTransfer
{
    public readonly string url;
    public readonly WebloadHandler handler;
    readonly TaskCompletionSource<RangeVerdict> head = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly CancellationTokenSource cancel = new();
    // What became of the transfer once the background is done with it.
    Task<Ending>? body;
    bool begun, ended, dropPartial;
    string? failure, digest;

    /// <param name="Failure">Why the transfer stopped short, or null.</param>
    /// <param name="Digest">The finished file's digest when one was asked for and the file could be read.</param>
    readonly record struct Ending(string? Failure, string? Digest);

    public DownloadTransfer(string url, WebloadHandler handler)
    {
        this.url = url;
        this.handler = handler;
    }

    /// <summary>Looks at the partial file and sends the request for what it lacks.</summary>
    public void Start(HttpClient client)
    {
        long from;
        try
        {
            from = handler.Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            head.TrySetResult(RangeVerdict.Failed(e.Message));
            return;
        }
        var token = cancel.Token;
        body = Background.Run(() => Receive(client, from, token));
    }

    /// <summary>Tells the handler what has arrived; true once the transfer has ended, well or not, and <see cref="Finish"/> is due.</summary>
    public bool Pump()
    {
        if (ended) return true;
        if (!begun)
        {
            if (!head.Task.IsCompleted) return false;
            var verdict = head.Task.Result;
            if (verdict.Error != null) return End(verdict.Error, verdict.Outcome == RangeVerdict.Kind.FailAndDrop);
            begun = true;
            handler.Begin(verdict);
        }
        // Seen before the bytes are counted, so that the last of them are reported before the end.
        bool over = body!.IsCompleted;
        handler.ReportProgress();
        if (!over) return false;
        // The background catches every failure into its ending, so the task itself never fails.
        var ending = body.Result;
        digest = ending.Digest;
        return End(ending.Failure);
    }

    /// <summary>Moves the finished file into place or reports the failure, through the handler's callbacks.</summary>
    public void Finish()
    {
        if (failure == null) handler.CompleteContent(digest);
        else handler.Fail("Download of " + url + " failed: " + failure, dropPartial);
    }

    /// <summary>Stops the transfer; nothing more reaches the handler.</summary>
    public void Abort() => cancel.Cancel();

    bool End(string? failure, bool dropPartial = false)
    {
        ended = true;
        this.failure = failure;
        this.dropPartial = dropPartial;
        return true;
    }

    // A file that cannot be read is the handler's to report, as it reports a missing one.
    static string? DigestOf(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    async Task<Ending> Receive(HttpClient client, long from, CancellationToken token)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Range = new RangeHeaderValue(from, null);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            var verdict = RangeVerdict.Of(from, response.StatusCode, response.ReasonPhrase, response.Content.Headers.ContentRange, response.Content.Headers.ContentLength);
            // The partial file is ready before the game hears the answer, so that it never counts bytes from before a restart.
            if (verdict.ReadsBody && !handler.OpenForBody(verdict.Outcome == RangeVerdict.Kind.Restart))
            {
                head.TrySetResult(RangeVerdict.Failed("stopped"));
                return new Ending("stopped", null);
            }
            head.TrySetResult(verdict);
            if (verdict.Error != null) return default;
            if (verdict.ReadsBody)
            {
                await using var stream = await response.Content.ReadAsStreamAsync(token);
                var buffer = new byte[WebloadHandler.BUFFER_SIZE];
                int n;
                while ((n = await stream.ReadAsync(buffer, token)) > 0)
                    if (!handler.ReceiveData(buffer.AsSpan(0, n))) return new Ending(WebloadHandler.NO_DATA, null);
                handler.Seal();
            }
            return new Ending(null, handler.Md5 != null ? DigestOf(handler.TempPath) : null);
        }
        catch (Exception e)
        {
            // Before the answer came, the failure is the answer; after it, it ends the body.
            head.TrySetResult(RangeVerdict.Failed(e.Message));
            return new Ending(e.Message, null);
        }
    }
}
