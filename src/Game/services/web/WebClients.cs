using System.Net;

namespace SeafoodPlant;

/// <summary>The HTTP client the web manager and the downloader each own.</summary>
internal static class WebClients
{
    // No automatic decompression: a resumed download counts the bytes of the file as stored.
    public static HttpClient Create() => new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.None });
}
