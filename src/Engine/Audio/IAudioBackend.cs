namespace SeafoodPlant.Engine;

/// <summary>
/// The sound device as the engine drives it. The engine decides when sources play and stop (on
/// its unscaled clock, so headless runs agree with windowed ones); a backend only makes them heard.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from the beginning at this volume, looping if the source loops.</summary>
    void Play(AudioSource source, float volume);

    void SetVolume(AudioSource source, float volume);

    void Stop(AudioSource source);

    /// <summary>The source is gone for good: let go of whatever was kept for it.</summary>
    void Forget(AudioSource source);

    /// <summary>Silences everything; the world is being torn down.</summary>
    void StopAll();
}
