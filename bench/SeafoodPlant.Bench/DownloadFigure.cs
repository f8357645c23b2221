/*
 * Measures how a large download through LoadManager weighs on the game's frames. Run hashes the
 * content in advance, starts an HttpListener on loopback that Serve answers in the background, and
 * asks LoadManager for the file with that digest. It then steps the host until one of the two
 * callbacks sets done or error, keeping the longest step. Stopping the listener at the end is what
 * lets Serve's loop finish.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>A 1 GiB download with its digest from a loopback server: the longest game frame while it runs and as it ends.</summary>
public static class DownloadFigure
{
    /// <summary>
    /// Size must stay a whole multiple of Block: both loops count in full blocks, here 1024 of
    /// them, and Serve announces exactly Size bytes.
    /// </summary>
    const long Size = 1L << 30;
    const int Block = 1 << 20;

    public static void Run()
    {
        // The file is one random block over and over, so its digest is known before it is sent.
        var block = new byte[Block];
        new Random(7).NextBytes(block);
        string md5;
        using (var hash = IncrementalHash.CreateHash(HashAlgorithmName.MD5))
        {
            for (long sent = 0; sent < Size; sent += Block) hash.AppendData(block);
            md5 = Convert.ToHexStringLower(hash.GetHashAndReset());
        }
        int port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(() => Serve(listener, block));

        // Made before the load is requested, since its constructor sets the data path that the
        // target file name is built from.
        using var data = new TempFolder();
        var loads = new LoadManager();
        bool done = false;
        string? error = null;
        loads.LoadFromWeb($"http://127.0.0.1:{port}/big.bin", Platform.PersistentDataPath + "/big.bin", null, _ => done = true, e => error = e, md5);
        double longest = 0;
        int frames = 0;
        var all = Stopwatch.StartNew();
        while (!done && error == null)
        {
            long started = Stopwatch.GetTimestamp();
            data.Host.Step();
            // The condition is tested only between steps, so the step during which the load ends
            // still counts towards the longest.
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            frames++;
            Thread.Yield();
        }
        Console.WriteLine($"download: 1 GiB in {all.Elapsed.TotalSeconds:F1} s over {frames} frames, longest frame {longest:F1} ms" + (error != null ? ", failed: " + error : ""));
        listener.Stop();
    }

    static async Task Serve(HttpListener listener, byte[] block)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Stopping the listener makes the pending GetContextAsync throw one of these,
                // which is the normal way out.
                return;
            }
            context.Response.ContentLength64 = Size;
            for (long sent = 0; sent < Size; sent += Block) await context.Response.OutputStream.WriteAsync(block);
            context.Response.Close();
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose; the number can be read only once the probe has started.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
