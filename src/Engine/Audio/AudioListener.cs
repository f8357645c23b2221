namespace SeafoodPlant.Engine;

/// <summary>The ear of the scene: sources are heard only while a listener is live.</summary>
public sealed class AudioListener : Component
{
    static float volume = 1f;

    /// <summary>The master volume in [0, 1], applied to every source.</summary>
    public static float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Audio.RefreshVolumes();
        }
    }

    internal static void ResetVolume() => volume = 1f;

    protected override void OnEnable() => Audio.ListenerEnabled(true);
    protected override void OnDisable() => Audio.ListenerEnabled(false);
}
