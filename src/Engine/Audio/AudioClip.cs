namespace SeafoodPlant.Engine;

/// <summary>A sound held in memory as interleaved little-endian PCM samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int channels, int sampleRate, int bitsPerSample, byte[] pcm)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "a clip needs at least one channel");
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate), "the sample rate must be positive");
        if (bitsPerSample is not (8 or 16)) throw new ArgumentOutOfRangeException(nameof(bitsPerSample), "samples must have 8 or 16 bits");
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        BitsPerSample = bitsPerSample;
        Pcm = pcm;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int BitsPerSample { get; }
    public byte[] Pcm { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Pcm.Length / (Channels * BitsPerSample / 8);

    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
