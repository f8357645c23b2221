/*
 * Checks how AudioClip reads WAV bytes and how WavWriter's output reads back. Valid files come
 * from AssetFiles.Wav. The broken cases are an empty array and copies of a valid file with one
 * byte changed or the end cut off, and FromWav must answer them with null rather than an
 * exception.
 */
using System.Buffers.Binary;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1, 22050, 16, 11025, 1, false)]
    [InlineData(2, 44100, 8, 4410, 1, false)]
    [InlineData(2, 48000, 24, 480, 1, false)]
    [InlineData(1, 8000, 32, 16000, 3, true)]
    public void The_header_gives_the_format_and_the_frame_count(int channels, int rate, int bits, int frames, int format, bool isFloat)
    {
        var bytes = AssetFiles.Wav(channels, rate, bits, frames, (ushort)format);
        var clip = AudioClip.FromWav("beep", bytes)!;
        Assert.Equal(("beep", channels, rate, bits, isFloat, frames), (clip.Name, clip.Channels, clip.SampleRate, clip.BitsPerSample, clip.IsFloat, clip.FrameCount));
        Assert.Equal((float)frames / rate, clip.Length, 5);
        // Size follows from frames, channels and bits: 480 frames of 2 channels at 24 bits are
        // 2880 bytes.
        Assert.Equal(frames * channels * bits / 8, clip.Samples.Length);
        Assert.Same(bytes, clip.WavBytes);
    }

    [Fact]
    public void The_extensible_header_is_read_through_its_sub_format()
    {
        var plain = AssetFiles.Wav(2, 44100, 16, 100);
        // Rewrite the 16-byte format chunk as a 40-byte extensible one naming PCM.
        var fmt = new byte[40];
        plain.AsSpan(20, 16).CopyTo(fmt);
        // This tag marks an extensible header: the real format stands in the first two bytes of
        // the sub-format at offset 24, and 22 is the size of the extension after the 18-byte basic
        // part.
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, 0xFFFE);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), 1);
        // The new chunk replaces bytes 12 to 35 of the plain file, so the data chunk still follows
        // directly.
        var bytes = plain[..12].Concat("fmt "u8.ToArray()).Concat(BitConverter.GetBytes(40)).Concat(fmt).Concat(plain[36..]).ToArray();
        var clip = AudioClip.FromWav("x", bytes)!;
        Assert.Equal((2, 16, 100, false), (clip.Channels, clip.BitsPerSample, clip.FrameCount, clip.IsFloat));
    }

    public static TheoryData<string, byte[]> NotClips()
    {
        var wav = AssetFiles.Wav(1, 8000, 16, 10);
        byte[] With(Action<byte[]> change)
        {
            var copy = (byte[])wav.Clone();
            change(copy);
            return copy;
        }
        // Offsets in the plain header: 8 is the WAVE tag, 12 the format chunk's id, 20 the format
        // tag and 32 the block size, which is 2 for 16-bit mono. The data chunk begins at 36.
        return new()
        {
            { "empty", Array.Empty<byte>() },
            { "not RIFF", With(b => b[0] = (byte)'X') },
            { "not WAVE", With(b => b[8] = (byte)'X') },
            { "compressed format", With(b => b[20] = 2) },
            { "block size that does not match", With(b => b[32] = 7) },
            { "no format chunk before the data", With(b => b[12] = (byte)'x') },
            { "data longer than the file", wav[..^4] },
            { "no data chunk", wav[..36] },
        };
    }

    [Theory]
    [MemberData(nameof(NotClips))]
    public void Bytes_that_hold_no_clip_give_null(string why, byte[] bytes) => Assert.True(AudioClip.FromWav("x", bytes) == null, why);

    [Fact]
    public void Written_samples_read_back_as_a_mono_16_bit_clip_clamped_and_rounded()
    {
        var clip = AudioClip.FromWav("tone", WavWriter.Mono16(new[] { 0.0, 0.5, -0.5, 2.0, -2.0 }, 22050))!;
        Assert.Equal((1, 22050, 16, 5), (clip.Channels, clip.SampleRate, clip.BitsPerSample, clip.FrameCount));
        var samples = new short[5];
        for (int i = 0; i < 5; i++) samples[i] = System.Buffers.Binary.BinaryPrimitives.ReadInt16LittleEndian(clip.Samples.Span[(i * 2)..]);
        // 0.5 times 32767 is 16383.5 and rounds to 16384; 2 and -2 clamp to full scale, whose
        // negative end here is -32767, not -32768.
        Assert.Equal(new short[] { 0, 16384, -16384, short.MaxValue, -short.MaxValue }, samples);
    }
}
