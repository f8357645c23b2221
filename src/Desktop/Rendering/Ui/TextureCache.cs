using Raylib_cs;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The GPU copy of each picture the interface shows, uploaded the first time it is drawn and kept
/// until Dispose: filtered bilinearly, clamped at its edges so a slice never samples the opposite
/// side. A picture whose bytes do not decode is said once and drawn as a plain colour.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    readonly Dictionary<Texture, Texture2D?> uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU texture's id, or 0 when the picture cannot be shown.</summary>
    public uint Get(Texture texture)
    {
        if (!uploaded.TryGetValue(texture, out var gpu))
        {
            gpu = Upload(texture);
            uploaded.Add(texture, gpu);
        }
        return gpu?.Id ?? 0;
    }

    static Texture2D? Upload(Texture texture)
    {
        // Raylib's own line about bytes it cannot decode would repeat ours.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var image = Raylib.LoadImageFromMemory(".png", texture.PngBytes);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            Log.Warning($"The picture '{texture.Name}' could not be decoded; it is drawn as a plain colour.");
            return null;
        }
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            AlphaBleed.Apply(new Span<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            var gpu = Raylib.LoadTextureFromImage(image);
            if (gpu.Id == 0)
            {
                Log.Warning($"The picture '{texture.Name}' could not be uploaded; it is drawn as a plain colour.");
                return null;
            }
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
            if (gpu is { } t) Raylib.UnloadTexture(t);
        uploaded.Clear();
    }
}
