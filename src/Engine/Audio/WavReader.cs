/*
 * Locates the samples of a RIFF WAVE file held in memory, and returns null rather than throwing
 * for input it doesn't take. Read walks the chunks and lets ReadFormat decode and check the
 * format; the clip then gets the whole byte array with the offset and length of its samples. The
 * format chunk has to precede the data chunk.
 */
using System.Buffers.Binary;

namespace SeafoodPlant.Engine;

/// <summary>Reads the RIFF/WAVE header: the format chunk and where the data chunk lies.</summary>
internal static class WavReader
{
    const ushort Pcm = 1;
    const ushort IeeeFloat = 3;
    const ushort Extensible = 0xFFFE;

    public static AudioClip? Read(string name, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || !Tag(span, 0, "RIFF") || !Tag(span, 8, "WAVE")) return null;
        WavFormat? format = null;
        int pos = 12;
        while (pos + 8 <= span.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(span[(pos + 4)..]);
            int body = pos + 8;
            if (size > (uint)(span.Length - body)) return null;
            // A refused format chunk leaves null here, which makes the data chunk below return
            // null as well.
            if (Tag(span, pos, "fmt ")) format = ReadFormat(span.Slice(body, (int)size));
            else if (Tag(span, pos, "data"))
                return format is { } f ? new AudioClip(name, f, bytes, body, (int)size - (int)size % f.BlockAlign) : null;
            // Chunks are padded to an even length.
            pos = body + (int)size + (int)(size & 1);
        }
        return null;
    }

    static WavFormat? ReadFormat(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) return null;
        ushort code = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        // The extensible header names the real format in the first two bytes of its sub-format GUID.
        if (code == Extensible && fmt.Length >= 26) code = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        bool valid = code switch
        {
            Pcm => bits is 8 or 16 or 24 or 32,
            IeeeFloat => bits is 32 or 64,
            _ => false,
        };
        // Block align must agree with the other fields: 16-bit stereo needs 4. It is then at least
        // 1, so Read can take a remainder by it.
        if (!valid || channels == 0 || rate <= 0 || blockAlign != channels * bits / 8) return null;
        return new WavFormat(channels, rate, bits, blockAlign, code == IeeeFloat);
    }

    /// <summary>
    /// Has no bounds check: Read calls it only after making sure of 12 bytes for the header or 8
    /// for a chunk.
    /// </summary>
    static bool Tag(ReadOnlySpan<byte> span, int at, string tag) =>
        span[at] == tag[0] && span[at + 1] == tag[1] && span[at + 2] == tag[2] && span[at + 3] == tag[3];
}
