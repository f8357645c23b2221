using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>A quiet sine tone as a 16-bit mono WAV clip, made in memory for the check scene.</summary>
internal static class ToneClip
{
    public static AudioClip Make(string name, float hertz, float seconds, int sampleRate = 22050)
    {
        var samples = new double[(int)(seconds * sampleRate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.09 * Math.Sin(2 * Math.PI * hertz * i / sampleRate);
        var wav = WavWriter.Mono16(samples, sampleRate);
        return AudioClip.FromWav(name, wav) ?? throw new InvalidOperationException("the tone is not a WAV");
    }
}
