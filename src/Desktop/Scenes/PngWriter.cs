/*
 * Builds a PNG in memory: the rows are compressed into one zlib stream, then the signature and the
 * IHDR, IDAT and IEND chunks are written in that order. Chunk frames each block with its length
 * and a CRC, computed from a table made once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace SeafoodPlant.Desktop;

/// <summary>Encodes RGBA pixels as a PNG file, for pictures the check scenes make in memory.</summary>
internal static class PngWriter
{
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <param name="rgba">Four bytes a pixel, rows from the top.</param>
    public static byte[] Rgba(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("four bytes a pixel expected", nameof(rgba));
        var raw = new MemoryStream();
        // Disposed before raw is read, since closing writes the last compressed data and the
        // checksum; leaveOpen keeps raw usable.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter byte, so a 2 × 2 picture gives 2 × (1 + 8) = 18
                // bytes before compression.
                z.WriteByte(0); // no filter
                z.Write(rgba.Slice(y * width * 4, width * 4));
            }

        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR"u8, header);
        Chunk(file, "IDAT"u8, raw.ToArray());
        Chunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    static void Chunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // The CRC covers type and data but not the length; the running value passes from one call
        // to the next and is inverted only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts, low bit first: 128 reaches 1 after seven, and the eighth makes the
            // entry 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
