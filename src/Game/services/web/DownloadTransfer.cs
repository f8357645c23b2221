using System.Buffers;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Threading.Channels;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// One HTTP transfer of a download. The request and the reading of the body run in the
/// background and touch nothing of the game; what arrives waits in a short queue that
/// <see cref="Pump"/> hands to the handler on the game's frame.
/// </summary>
internal sealed class DownloadTransfer
{
    // Chunks waiting for the game: a slow frame holds the reader back instead of filling memory.
    const int QUEUE_LENGTH = 4;
    // Chunks a frame writes at most, so that one frame never stalls on a fast connection.
    const int CHUNKS_PER_FRAME = 8;

    public readonly string url;
    public readonly WebloadHandler handler;
    readonly Channel<ArraySegment<byte>> chunks = Channel.CreateBounded<ArraySegment<byte>>(
        new BoundedChannelOptions(QUEUE_LENGTH) { SingleReader = true, SingleWriter = true });
    readonly TaskCompletionSource<RangeVerdict> head = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly CancellationTokenSource cancel = new();
    bool begun, ended, dropPartial;
    string? failure;
    // The finished file's digest, read in the background: a large file would hold the frame up.
    Task<string>? digest;

    public DownloadTransfer(string url, WebloadHandler handler)
    {
        this.url = url;
        this.handler = handler;
    }

    /// <summary>Opens the partial file and sends the request for what it lacks.</summary>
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
            chunks.Writer.TryComplete();
            return;
        }
        var token = cancel.Token;
        _ = Background.Run(() => Receive(client, from, token), token);
    }

    /// <summary>Hands what has arrived to the handler; true once the transfer has ended, well or not, and <see cref="Finish"/> is due.</summary>
    public bool Pump()
    {
        if (ended) return true;
        try
        {
            if (!begun)
            {
                if (!head.Task.IsCompleted) return false;
                var verdict = head.Task.Result;
                if (verdict.Error != null) return End(verdict.Error, verdict.Outcome == RangeVerdict.Kind.FailAndDrop);
                begun = true;
                handler.Begin(verdict);
            }
            for (int i = 0; i < CHUNKS_PER_FRAME && chunks.Reader.TryRead(out var chunk); i++)
            {
                bool taken = handler.ReceiveData(chunk);
                ArrayPool<byte>.Shared.Return(chunk.Array!);
                if (!taken)
                {
                    Abort();
                    return End(WebloadHandler.NO_DATA);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Abort();
            return End(e.Message);
        }
        var body = chunks.Reader.Completion;
        if (!body.IsCompleted) return false;
        if (body.Exception is { } failed) return End(failed.InnerException?.Message ?? failed.Message);
        if (handler.Md5 == null) return End(null);
        if (digest == null)
        {
            handler.Seal();
            string path = handler.TempPath;
            digest = Background.Run(() => Task.FromResult(DigestOf(path)));
            return false;
        }
        if (!digest.IsCompleted) return false;
        // A file that cannot be read is the handler's to report, as it reports a missing one.
        return End(null);
    }

    /// <summary>Moves the finished file into place or reports the failure, through the handler's callbacks.</summary>
    public void Finish()
    {
        if (failure == null) handler.CompleteContent(digest is { IsCompletedSuccessfully: true } done ? done.Result : null);
        else handler.Fail("Download of " + url + " failed: " + failure, dropPartial);
    }

    /// <summary>Chunks that have arrived and wait for the next frame.</summary>
    public int Waiting => chunks.Reader.Count;

    /// <summary>Stops the transfer; nothing more reaches the handler.</summary>
    public void Abort() => cancel.Cancel();

    bool End(string? failure, bool dropPartial = false)
    {
        ended = true;
        this.failure = failure;
        this.dropPartial = dropPartial;
        return true;
    }

    static string DigestOf(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    async Task Receive(HttpClient client, long from, CancellationToken token)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Range = new RangeHeaderValue(from, null);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            var verdict = RangeVerdict.Of(from, response.StatusCode, response.ReasonPhrase, response.Content.Headers.ContentRange, response.Content.Headers.ContentLength);
            head.TrySetResult(verdict);
            if (!verdict.ReadsBody)
            {
                chunks.Writer.TryComplete();
                return;
            }
            await using var body = await response.Content.ReadAsStreamAsync(token);
            while (true)
            {
                var buffer = ArrayPool<byte>.Shared.Rent(WebloadHandler.BUFFER_SIZE);
                int n = await body.ReadAsync(buffer.AsMemory(0, WebloadHandler.BUFFER_SIZE), token);
                if (n == 0)
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                    break;
                }
                await chunks.Writer.WriteAsync(new ArraySegment<byte>(buffer, 0, n), token);
            }
            chunks.Writer.TryComplete();
        }
        catch (Exception e)
        {
            // Before the answer came, the failure is the answer; after it, it ends the body.
            head.TrySetResult(RangeVerdict.Failed(e.Message));
            chunks.Writer.TryComplete(e);
        }
    }
}
