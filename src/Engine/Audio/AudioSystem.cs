namespace SeafoodPlant.Engine;

/// <summary>
/// A world's sound system: the backend the host plugged in, the sources now playing, the master
/// volume, and the rule that nothing is heard without a live listener.
/// </summary>
internal sealed class AudioSystem
{
    IAudioBackend backend = SilentAudioBackend.Instance;
    readonly List<AudioSource> playing = new();
    int listeners;
    float volume = 1f;

    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            backend.StopAll();
            backend = value;
        }
    }

    public IReadOnlyList<AudioSource> PlayingSources => playing;

    public bool HasListener => listeners > 0;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }

    public float Audible(AudioSource source) => listeners > 0 ? source.Volume * volume : 0f;

    public void Started(AudioSource source) => playing.Add(source);
    public void Ended(AudioSource source) => playing.Remove(source);

    public void ListenerEnabled(bool enabled)
    {
        bool before = listeners > 0;
        listeners += enabled ? 1 : -1;
        if (before != listeners > 0) RefreshVolumes();
    }

    void RefreshVolumes()
    {
        for (int i = 0; i < playing.Count; i++) backend.SetVolume(playing[i], Audible(playing[i]));
    }
}
