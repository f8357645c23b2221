/*
 * Walks the chunks of a RIFF WAVE file from byte 12 on and copies the sample bytes into an
 * AudioClip. Read takes channels, rate and sample width from the format chunk, skips chunks it
 * doesn't know and returns at the first data chunk, so the format has to come before it. Input it
 * doesn't take ends in an InvalidDataException that carries the clip's name.
 */
using System.Buffers.Binary;
using System.Text;

namespace SeafoodPlant.Engine;

/// <summary>Reads RIFF WAVE files of 8- or 16-bit integer PCM into clips.</summary>
public static class WavFile
{
    const int FormatPcm = 1;
    const int FormatExtensible = 0xFFFE;

    /// <exception cref="InvalidDataException">The bytes are not a WAV file this reader takes.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
            throw new InvalidDataException($"'{name}' is not a WAV file");
        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int at = 12;
        while (at + 8 <= file.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            int body = at + 8;
            // Compared unsigned, so a size above int.MaxValue is refused here, before the casts to
            // int below.
            if (size > (uint)(file.Length - body)) throw new InvalidDataException($"'{name}' is cut short");
            var chunk = file.Slice(body, (int)size);
            if (Tag(file, at, "fmt "))
            {
                if (chunk.Length < 16) throw new InvalidDataException($"'{name}' has a broken format chunk");
                int format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                // The real code lies at bytes 24 and 25, hence the 26; a shorter extensible chunk
                // keeps 0xFFFE and fails the next check.
                if (format == FormatExtensible && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                if (format != FormatPcm) throw new InvalidDataException($"'{name}' is not integer PCM (format {format})");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (bits is not (8 or 16)) throw new InvalidDataException($"'{name}' has {bits}-bit samples; 8 or 16 are supported");
                if (channels < 1 || rate < 1) throw new InvalidDataException($"'{name}' has a broken format chunk");
                haveFormat = true;
            }
            else if (Tag(file, at, "data"))
            {
                if (!haveFormat) throw new InvalidDataException($"'{name}' has its samples before its format");
                // Bytes in one sample for all channels: 16-bit stereo gives 4, so a 10-byte chunk
                // is cut to 8. The format checks keep it at 1 or more, which the remainder needs.
                int frame = channels * bits / 8;
                return new AudioClip(name, channels, rate, bits, chunk[..(chunk.Length - chunk.Length % frame)].ToArray());
            }
            at = body + (int)size + (int)(size & 1); // chunks are padded to even lengths
        }
        throw new InvalidDataException($"'{name}' has no samples");
    }

    static bool Tag(ReadOnlySpan<byte> file, int at, string tag) =>
        at + 4 <= file.Length && Encoding.ASCII.GetString(file.Slice(at, 4)) == tag;
}
