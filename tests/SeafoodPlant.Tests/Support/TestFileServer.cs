using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SeafoodPlant.Tests;

/// <summary>
/// A small HTTP/1.1 file server on a loopback port of its own, with the ways real servers get
/// ranges wrong. One connection per request; every request is recorded with its Range header.
/// </summary>
public sealed class TestFileServer : IDisposable
{
    public enum RangeMode
    {
        /// <summary>206 from the asked byte on; 416 when nothing is left.</summary>
        Honour,
        /// <summary>200 with the whole file, whatever was asked.</summary>
        Ignore,
        /// <summary>206 with the whole file, its Content-Range starting at 0 whatever was asked.</summary>
        WrongStart,
        /// <summary>416 for any range, telling the file's length.</summary>
        Unsatisfiable,
        /// <summary>Announces what was asked for, sends half of it, then closes the connection.</summary>
        CutHalfway,
        /// <summary>206 from the asked byte, but only half of the rest, as a range of its own.</summary>
        ShortRange,
        /// <summary>Announces what was asked for, sends half of it, and holds the rest until the server is disposed.</summary>
        HoldHalfway,
    }

    /// <summary>A request as it reached the server: its path unescaped and without the query, its target as sent.</summary>
    public sealed record Request(string Path, string Target, string? Range);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Task accepting;

    /// <summary>The files served, by absolute path ("/UpdateFile/file.txt").</summary>
    public readonly ConcurrentDictionary<string, byte[]> Files = new(StringComparer.Ordinal);
    /// <summary>Statuses answered with an empty body instead of a file, by path.</summary>
    public readonly ConcurrentDictionary<string, int> Statuses = new(StringComparer.Ordinal);
    public readonly ConcurrentQueue<Request> Requests = new();

    /// <summary>Served for any path that is neither a file nor a status; 404 when null.</summary>
    public byte[]? Fallback { get; set; }

    volatile RangeMode mode;
    public RangeMode Mode { get => mode; set => mode = value; }

    public TestFileServer()
    {
        listener.Start();
        Root = "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture);
        accepting = Task.Run(Accept);
    }

    public string Root { get; }

    public string[] Paths => Requests.Select(r => r.Path).ToArray();

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII);
                var requestLine = await reader.ReadLineAsync();
                if (requestLine == null) return;
                string? range = null;
                string? line;
                while (!string.IsNullOrEmpty(line = await reader.ReadLineAsync()))
                    if (line.StartsWith("Range:", StringComparison.OrdinalIgnoreCase)) range = line[6..].Trim();
                // The path as it reached the server, with its query left off and its escapes undone.
                var target = requestLine.Split(' ')[1];
                var path = Uri.UnescapeDataString(target.Split('?')[0]);
                Requests.Enqueue(new Request(path, target, range));
                await Answer(stream, path, range);
            }
            catch (IOException)
            {
                // The client went away; nothing to answer.
            }
            catch (OperationCanceledException)
            {
                // The server stopped while it held an answer.
            }
        }
    }

    async Task Answer(NetworkStream stream, string path, string? range)
    {
        if (Statuses.TryGetValue(path, out int status))
        {
            await Head(stream, status, 0);
            return;
        }
        if (!Files.TryGetValue(path, out var file) && (file = Fallback) == null)
        {
            await Head(stream, 404, 0);
            return;
        }
        long from = range != null && range.StartsWith("bytes=", StringComparison.Ordinal) && range.EndsWith('-')
            ? long.Parse(range[6..^1], CultureInfo.InvariantCulture)
            : -1;
        switch (Mode)
        {
            case RangeMode.Ignore:
            case RangeMode.Honour when from < 0:
                await Head(stream, 200, file.Length);
                await stream.WriteAsync(file);
                break;
            case RangeMode.Honour when from >= file.Length:
            case RangeMode.Unsatisfiable:
                await Head(stream, 416, 0, $"bytes */{file.Length}");
                break;
            case RangeMode.Honour:
                await Head(stream, 206, file.Length - from, $"bytes {from}-{file.Length - 1}/{file.Length}");
                await stream.WriteAsync(file.AsMemory((int)from));
                break;
            case RangeMode.WrongStart:
                await Head(stream, 206, file.Length, $"bytes 0-{file.Length - 1}/{file.Length}");
                await stream.WriteAsync(file);
                break;
            case RangeMode.ShortRange:
                long half = (file.Length - from) / 2;
                await Head(stream, 206, half, $"bytes {from}-{from + half - 1}/{file.Length}");
                await stream.WriteAsync(file.AsMemory((int)from, (int)half));
                break;
            case RangeMode.CutHalfway:
                long start = Math.Max(from, 0);
                long rest = file.Length - start;
                await Head(stream, start > 0 ? 206 : 200, rest, start > 0 ? $"bytes {start}-{file.Length - 1}/{file.Length}" : null);
                await stream.WriteAsync(file.AsMemory((int)start, (int)(rest / 2)));
                await stream.FlushAsync();
                stream.Socket.Shutdown(SocketShutdown.Send);
                break;
            case RangeMode.HoldHalfway:
                long begin = Math.Max(from, 0);
                long left = file.Length - begin;
                await Head(stream, begin > 0 ? 206 : 200, left, begin > 0 ? $"bytes {begin}-{file.Length - 1}/{file.Length}" : null);
                await stream.WriteAsync(file.AsMemory((int)begin, (int)(left / 2)));
                await stream.FlushAsync();
                await Task.Delay(Timeout.Infinite, stop.Token);
                break;
        }
    }

    static async Task Head(NetworkStream stream, int status, long length, string? contentRange = null)
    {
        var head = new StringBuilder();
        head.Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} {Reason(status)}\r\n");
        head.Append(CultureInfo.InvariantCulture, $"Content-Length: {length}\r\n");
        if (contentRange != null) head.Append("Content-Range: ").Append(contentRange).Append("\r\n");
        head.Append("Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
    }

    static string Reason(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        206 => "Partial Content",
        404 => "Not Found",
        416 => "Range Not Satisfiable",
        500 => "Internal Server Error",
        _ => "Status",
    };

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        accepting.Wait(TimeSpan.FromSeconds(5));
    }
}
