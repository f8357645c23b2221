using System.Buffers.Binary;
using System.IO.Compression;

namespace SeafoodPlant.Engine;

/// <summary>Pixels as the bytes of an 8-bit RGBA PNG file, the kind <see cref="Texture.FromPng"/> reads.</summary>
public static class PngWriter
{
    const int CHANNELS = 4;

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// <paramref name="rgba"/> holds width × height pixels, rows from the top, four bytes each
    /// (red, green, blue, straight alpha). The same pixels give the same bytes on the same runtime.
    /// </summary>
    public static byte[] Rgba8(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A PNG needs a positive size, not {width} x {height}");
        if ((long)width * height * CHANNELS != rgba.Length)
            throw new ArgumentException($"{width} x {height} RGBA pixels take {(long)width * height * CHANNELS} bytes, not {rgba.Length}", nameof(rgba));

        var png = new MemoryStream();
        png.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // truecolour with alpha
        // header[10..13]: deflate, adaptive filtering, not interlaced
        WriteChunk(png, "IHDR"u8, header);
        WriteChunk(png, "IDAT"u8, Compress(PngRowFilter.Filter(rgba, width, height, CHANNELS)));
        WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    static byte[] Compress(byte[] filtered)
    {
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(filtered);
        return packed.ToArray();
    }

    static void WriteChunk(Stream png, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var chunk = new byte[4 + data.Length];
        type.CopyTo(chunk);
        data.CopyTo(chunk.AsSpan(4));
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        png.Write(chunk);
        // The CRC covers the type and the data, not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Of(chunk));
        png.Write(word);
    }
}
