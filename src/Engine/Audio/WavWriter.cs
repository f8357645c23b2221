/*
 * Builds the file in one array: a 44-byte header written field by field at fixed offsets, then two
 * little-endian bytes per sample. No samples give a header alone.
 */
using System.Buffers.Binary;

namespace SeafoodPlant.Engine;

/// <summary>Samples in [-1, 1] as the bytes of a 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    public static byte[] Mono16(double[] samples, int rate)
    {
        var wav = new byte[44 + samples.Length * 2];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts what follows the first 8 bytes: 100 samples make 244 bytes and a size of 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], wav.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // Bytes per second at 2 bytes a sample: a rate of 22050 gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first makes 1.5 come out as 32767 instead of overflowing the short; -1
            // becomes -32767.
            double s = Math.Clamp(samples[i], -1, 1) * short.MaxValue;
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)Math.Round(s, MidpointRounding.ToEven));
        }
        return wav;
    }
}
