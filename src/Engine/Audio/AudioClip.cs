namespace SeafoodPlant.Engine;

/// <summary>
/// A sound read from a WAV file. The whole file is kept so that a backend can hand it to a
/// decoder that wants WAV bytes; <see cref="Samples"/> is the sample data inside it.
/// </summary>
public sealed class AudioClip
{
    internal AudioClip(string name, WavFormat format, byte[] wavBytes, int dataOffset, int dataLength)
    {
        Name = name;
        Channels = format.Channels;
        SampleRate = format.SampleRate;
        BitsPerSample = format.BitsPerSample;
        IsFloat = format.IsFloat;
        WavBytes = wavBytes;
        Samples = new ReadOnlyMemory<byte>(wavBytes, dataOffset, dataLength);
        FrameCount = dataLength / format.BlockAlign;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int BitsPerSample { get; }
    public bool IsFloat { get; }
    public byte[] WavBytes { get; }
    public ReadOnlyMemory<byte> Samples { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The clip in the bytes of a PCM or float WAV file, or null when they hold none.</summary>
    public static AudioClip? FromWav(string name, byte[] bytes) => WavReader.Read(name, bytes);
}
