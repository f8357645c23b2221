namespace SeafoodPlant.Engine;

/// <summary>
/// The sound system: the backend the host plugged in, the sources now playing, and the rule
/// that nothing is heard without a live listener.
/// </summary>
public static class Audio
{
    static IAudioBackend backend = SilentAudioBackend.Instance;
    static readonly List<AudioSource> playing = new();
    static int listeners;

    static Audio() => World.AddResetHook(Reset);

    /// <summary>Silent by default; the host plugs its device in before the game starts. World.Reset puts the silent one back.</summary>
    public static IAudioBackend Backend
    {
        get => backend;
        set
        {
            backend.StopAll();
            backend = value;
        }
    }

    public static IReadOnlyList<AudioSource> PlayingSources => playing;

    public static bool HasListener => listeners > 0;

    /// <summary>The volume a source is heard at: its own times the listener's, or 0 with no listener.</summary>
    public static float Audible(AudioSource source) => listeners > 0 ? source.Volume * AudioListener.Volume : 0f;

    internal static void Started(AudioSource source) => playing.Add(source);
    internal static void Ended(AudioSource source) => playing.Remove(source);

    internal static void ListenerEnabled(bool enabled)
    {
        bool before = listeners > 0;
        listeners += enabled ? 1 : -1;
        if (before != listeners > 0) RefreshVolumes();
    }

    internal static void RefreshVolumes()
    {
        for (int i = 0; i < playing.Count; i++) backend.SetVolume(playing[i], Audible(playing[i]));
    }

    static void Reset()
    {
        backend.StopAll();
        backend = SilentAudioBackend.Instance;
        playing.Clear();
        listeners = 0;
        AudioListener.ResetVolume();
    }
}
