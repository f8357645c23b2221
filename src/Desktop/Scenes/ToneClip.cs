using System.Buffers.Binary;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>A quiet sine tone as a 16-bit mono WAV clip, made in memory for the check scene.</summary>
internal static class ToneClip
{
    public static AudioClip Make(string name, float hertz, float seconds, int sampleRate = 22050)
    {
        int frames = (int)(seconds * sampleRate);
        var wav = new byte[44 + frames * 2];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], wav.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);     // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);     // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], frames * 2);
        for (int i = 0; i < frames; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)(3000 * MathF.Sin(2f * MathF.PI * hertz * i / sampleRate)));
        return AudioClip.FromWav(name, wav) ?? throw new InvalidOperationException("the tone is not a WAV");
    }
}
