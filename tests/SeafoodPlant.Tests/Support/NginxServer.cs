using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Xunit;

namespace SeafoodPlant.Tests;

/// <summary>
/// A stock nginx from the system's packages, serving a folder on a loopback port with a
/// configuration of its own in a temporary folder. Started and stopped by the test.
/// </summary>
public sealed class NginxServer : IDisposable
{
    static readonly string? Program = ChildProcess.FindOnPath("nginx") ?? (File.Exists("/usr/sbin/nginx") ? "/usr/sbin/nginx" : null);

    public const string Missing = "nginx is not installed (apt-get install nginx; .ci/run installs it): the download test against a stock web server did not run";

    public static bool Installed => Program != null;

    readonly string prefix;
    Process? process;

    /// <param name="root">The folder served at "/".</param>
    /// <param name="rateAfter">Bytes of each answer sent at full speed before the rate limit.</param>
    /// <param name="rate">Bytes a second past that, so that a transfer is still running when the test cuts it.</param>
    public NginxServer(string root, int rateAfter, int rate)
    {
        prefix = Path.Combine(Path.GetTempPath(), "seafood-nginx-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(prefix);
        Root = root;
        RateAfter = rateAfter;
        Rate = rate;
        Start();
    }

    public string Root { get; }
    public int RateAfter { get; }
    /// <summary>Takes effect at the next <see cref="Start"/>; 0 for no limit.</summary>
    public int Rate { get; set; }
    public int Port { get; private set; }
    public string Address => "http://127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture);

    /// <summary>One line per request: the Range header asked for, the status answered.</summary>
    public string[] AccessLog => File.Exists(Path.Combine(prefix, "access.log")) ? File.ReadAllLines(Path.Combine(prefix, "access.log")) : [];

    /// <summary>Starts the server on a free port; on a port taken in the meantime, on another.</summary>
    public void Start()
    {
        for (int attempt = 0; ; attempt++)
        {
            Port = FreePort();
            File.WriteAllText(Path.Combine(prefix, "nginx.conf"), Config());
            process = Process.Start(Command())!;
            // Its own log is the error log file; the pipes are only drained, so that nginx never blocks on them.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (WaitListening()) return;
            var log = File.Exists(Path.Combine(prefix, "error.log")) ? File.ReadAllText(Path.Combine(prefix, "error.log")) : "";
            Stop();
            Assert.True(attempt < 5 && log.Contains("Address already in use"), "nginx did not start: " + log);
        }
    }

    /// <summary>
    /// Stops the server the fast way, which drops every connection at once, mid-answer. nginx's
    /// own stop signal lets the master collect its worker, where a kill would leave it to init.
    /// </summary>
    public void Stop()
    {
        if (process == null) return;
        if (!process.HasExited)
        {
            using var stop = Process.Start(Command("-s", "stop"))!;
            stop.WaitForExit(10_000);
            if (!process.WaitForExit(10_000)) process.Kill(entireProcessTree: true);
        }
        process.WaitForExit();
        process.Dispose();
        process = null;
    }

    ProcessStartInfo Command(params string[] extra)
    {
        var start = new ProcessStartInfo(Program!) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-p", prefix + "/", "-c", "nginx.conf", "-e", "error.log" }.Concat(extra)) start.ArgumentList.Add(a);
        return start;
    }

    string Config() => $$"""
        daemon off;
        worker_processes 1;
        pid nginx.pid;
        error_log error.log;
        events { worker_connections 64; }
        http {
            log_format range '$http_range $status';
            access_log access.log range;
            client_body_temp_path body;
            proxy_temp_path proxy;
            fastcgi_temp_path fastcgi;
            uwsgi_temp_path uwsgi;
            scgi_temp_path scgi;
            default_type application/octet-stream;
            server {
                listen 127.0.0.1:{{Port}};
                root {{Root}};
                limit_rate_after {{RateAfter}};
                limit_rate {{Rate}};
            }
        }
        """;

    bool WaitListening()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (process!.HasExited) return false;
            try
            {
                using var probe = new TcpClient();
                probe.Connect(IPAddress.Loopback, Port);
                return true;
            }
            catch (SocketException)
            {
                // Not listening yet: give it a moment, bounded by the process ending.
                process.WaitForExit(20);
            }
        }
        return false;
    }

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        Stop();
        try { Directory.Delete(prefix, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>A test that needs nginx; skipped, with the reason, where it is not installed.</summary>
public sealed class NginxFactAttribute : FactAttribute
{
    public NginxFactAttribute()
    {
        if (!NginxServer.Installed) Skip = NginxServer.Missing;
    }
}
