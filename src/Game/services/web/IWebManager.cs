namespace SeafoodPlant;

/// <summary>
/// Sends a request and hands back the response text on the game's frame. A failed request or an
/// error status reaches <c>errCb</c>; any other status than 200 reaches neither callback.
/// </summary>
public interface IWebManager : IMgr
{
    void SendWebRequest(string url, Action<string>? cb, Action<string>? errCb);
    void SendWebRequest(HttpRequestMessage request, Action<string>? cb, Action<string>? errCb);
}
