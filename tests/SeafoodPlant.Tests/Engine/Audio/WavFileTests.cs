/*
 * Checks that WavFile.Read takes 16-bit PCM and refuses the unsupported and broken inputs tried
 * here with an InvalidDataException whose message gives the reason. Wav builds the bytes by hand,
 * and its parameters let a test alter the format or claim more data than follows.
 */
using System.Text;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Audio;

public class WavFileTests
{
    static byte[] Wav(int format = 1, int channels = 2, int rate = 22050, int bits = 16, int dataBytes = 8820, bool extraChunk = true, int? claimedData = null)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size is left at 0 and the file must still read, so the reader can't depend on
        // it.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        if (extraChunk)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            // The size says 3 but the chunk takes 4 bytes; a reader that skips just 3 would miss
            // the data header by one.
            w.Write(new byte[] { 1, 2, 3, 0 }); // odd size, padded
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(claimedData ?? dataBytes);
        w.Write(new byte[dataBytes]);
        return ms.ToArray();
    }

    [Fact]
    public void Reads_the_format_and_the_samples()
    {
        var clip = WavFile.Read("Bgm_1", Wav());
        Assert.Equal(("Bgm_1", 2, 22050, 16), (clip.Name, clip.Channels, clip.SampleRate, clip.BitsPerSample));
        Assert.Equal(8820, clip.Pcm.Length);
        // 8820 bytes at 4 bytes a frame make 2205 frames, or 0.1 s at 22050 Hz.
        Assert.Equal(2205, clip.FrameCount);
        Assert.Equal(0.1f, clip.Length, 5);
    }

    [Theory]
    [InlineData(3, 32, "not integer PCM")]
    [InlineData(1, 24, "24-bit")]
    public void Rejects_formats_it_does_not_take(int format, int bits, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Read("x", Wav(format: format, bits: bits)));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Rejects_broken_files_with_a_reason()
    {
        Assert.Contains("not a WAV", Assert.Throws<InvalidDataException>(() => WavFile.Read("x", Encoding.ASCII.GetBytes("hello world!!"))).Message);
        Assert.Contains("cut short", Assert.Throws<InvalidDataException>(() => WavFile.Read("x", Wav(claimedData: 100000))).Message);
        // Cuts off the 8820 sample bytes and the 8-byte header of the data chunk.
        var noData = Wav()[..^(8820 + 8)];
        Assert.Contains("no samples", Assert.Throws<InvalidDataException>(() => WavFile.Read("x", noData)).Message);
    }
}
