/*
 * Turns play, volume and stop calls into lines of text, kept in call order, so that a test can
 * compare them or count a clip's plays; Forget and StopAll leave no line.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests;

/// <summary>A sound device that writes down what it is told: "play Ding 1", "volume Bgm_1 0", "stop Ding".</summary>
public sealed class RecordingBackend : IAudioBackend
{
    public readonly List<string> Calls = new();

    public void Play(AudioSource source, float volume) => Calls.Add($"play {source.Clip!.Name} {Text(volume)}");
    public void SetVolume(AudioSource source, float volume) => Calls.Add($"volume {source.Clip?.Name} {Text(volume)}");
    public void Stop(AudioSource source) => Calls.Add($"stop {source.Clip?.Name}");
    public void Forget(AudioSource source) { }
    public void StopAll() { }

    /// <summary>
    /// The space after the name keeps "Ding" from also counting "Ding2".
    /// </summary>
    public int Plays(string clip) => Calls.Count(c => c.StartsWith("play " + clip + " ", StringComparison.Ordinal));

    static string Text(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
