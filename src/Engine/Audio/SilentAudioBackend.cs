namespace SeafoodPlant.Engine;

/// <summary>The backend of headless runs and of machines without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    public void Play(AudioSource source, float volume) { }
    public void SetVolume(AudioSource source, float volume) { }
    public void Stop(AudioSource source) { }
    public void Forget(AudioSource source) { }
    public void StopAll() { }
}
