namespace SeafoodPlant.Engine;

/// <summary>The current world's sound system: its backend, the sources now playing, and whether anyone listens.</summary>
public static class Audio
{
    /// <summary>Silent by default; the host plugs its device in before the game starts.</summary>
    public static IAudioBackend Backend
    {
        get => World.Current.Audio.Backend;
        set => World.Current.Audio.Backend = value;
    }

    public static IReadOnlyList<AudioSource> PlayingSources => World.Current.Audio.PlayingSources;

    public static bool HasListener => World.Current.Audio.HasListener;

    /// <summary>The volume a source is heard at: its own times the listener's, or 0 with no listener.</summary>
    public static float Audible(AudioSource source) => World.Current.Audio.Audible(source);
}
