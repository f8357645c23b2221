namespace SeafoodPlant.Engine;

/// <summary>The ear of the scene: sources are heard only while a listener is live.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The master volume in [0, 1], applied to every source of the current world.</summary>
    public static float Volume
    {
        get => World.Current.Audio.Volume;
        set => World.Current.Audio.Volume = value;
    }

    protected override void OnEnable() => world!.Audio.ListenerEnabled(true);
    protected override void OnDisable() => world!.Audio.ListenerEnabled(false);
}
