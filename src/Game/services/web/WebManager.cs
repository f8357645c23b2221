using System.Collections;
using System.Net;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The web manager. Each request is sent in the background and watched by a routine on the update
/// host, so its callbacks run on the game's frame. Nothing is sent unless code asks.
/// </summary>
public sealed class WebManager : IWebManager
{
    sealed class Running
    {
        public readonly CancellationTokenSource cancel = new();
        public Routine? routine;
    }

    readonly List<Running> sending = new();
    HttpClient? client;

    /// <summary>How many requests are still waiting for their answer.</summary>
    public int Sending => sending.Count;

    public void Init() { }
    public bool IsInited() => SupportBehavior.inst != null;
    public bool CanSkip() => true;

    /// <summary>Stops every request still running; their callbacks are not called.</summary>
    public void Dispose()
    {
        for (int i = 0; i < sending.Count; i++)
        {
            sending[i].routine?.Stop();
            sending[i].cancel.Cancel();
        }
        sending.Clear();
        client?.Dispose();
        client = null;
    }

    public void SendWebRequest(string url, Action<string>? cb, Action<string>? errCb)
    {
        HttpRequestMessage request;
        try
        {
            request = new HttpRequestMessage(HttpMethod.Get, url);
        }
        catch (UriFormatException e)
        {
            errCb?.Invoke(e.Message);
            return;
        }
        SendWebRequest(request, cb, errCb);
    }

    public void SendWebRequest(HttpRequestMessage request, Action<string>? cb, Action<string>? errCb)
    {
        var host = SupportBehavior.inst;
        if (host == null)
        {
            request.Dispose();
            return;
        }
        var entry = new Running();
        sending.Add(entry);
        var http = client ??= WebClients.Create();
        var token = entry.cancel.Token;
        var reply = Background.Run(() => Send(http, request, token), token);
        entry.routine = host.StartRoutine(Await(entry, reply, cb, errCb));
    }

    IEnumerator Await(Running entry, Task<(HttpStatusCode status, string? reason, string? body)> reply, Action<string>? cb, Action<string>? errCb)
    {
        while (!reply.IsCompleted) yield return null;
        sending.Remove(entry);
        if (reply.Exception is { } failed)
        {
            errCb?.Invoke(failed.InnerException?.Message ?? failed.Message);
            yield break;
        }
        var (status, reason, body) = reply.Result;
        if (status == HttpStatusCode.OK) cb?.Invoke(body!);
        else if ((int)status >= 400) errCb?.Invoke($"HTTP {(int)status} {reason}");
    }

    // In the background: touches nothing of the game.
    static async Task<(HttpStatusCode, string?, string?)> Send(HttpClient client, HttpRequestMessage request, CancellationToken token)
    {
        using (request)
        {
            // The body is read with the answer, so the client's time-out covers all of it.
            using var response = await client.SendAsync(request, token);
            string? body = response.StatusCode == HttpStatusCode.OK ? await response.Content.ReadAsStringAsync(token) : null;
            return (response.StatusCode, response.ReasonPhrase, body);
        }
    }
}
