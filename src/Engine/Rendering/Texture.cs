using System.Buffers.Binary;

namespace SeafoodPlant.Engine;

/// <summary>
/// A picture shipped or stored as a PNG file. It keeps the encoded bytes and reads only the size
/// from the header: the renderer decodes the pixels when it uploads the picture.
/// </summary>
public sealed class Texture
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    Texture(string name, int width, int height, byte[] pngBytes)
    {
        Name = name;
        Width = width;
        Height = height;
        PngBytes = pngBytes;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] PngBytes { get; }

    /// <summary>The picture in the bytes of a PNG file, or null when they hold none.</summary>
    public static Texture? FromPng(string name, byte[] bytes)
    {
        // Signature, then the IHDR chunk: length 13, type, width and height big-endian.
        var span = bytes.AsSpan();
        if (span.Length < 33 || !span[..8].SequenceEqual(Signature)) return null;
        if (BinaryPrimitives.ReadUInt32BigEndian(span[8..]) != 13 || !span.Slice(12, 4).SequenceEqual("IHDR"u8)) return null;
        int width = BinaryPrimitives.ReadInt32BigEndian(span[16..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(span[20..]);
        if (width <= 0 || height <= 0) return null;
        return new Texture(name, width, height, bytes);
    }
}
