namespace SeafoodPlant.Engine;

/// <summary>
/// Plays a clip at its node. Playback time runs on the engine's unscaled clock: a clip that does
/// not loop stops by itself when its length has passed.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnEnable = true;
    [Configured] float volume = 1f;

    bool playing;
    float time;

    /// <summary>In [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (playing) world!.Audio.Backend.SetVolume(this, world.Audio.Audible(this));
        }
    }

    public bool IsPlaying => playing;

    /// <summary>Seconds into the clip.</summary>
    public float Time => time;

    /// <summary>Starts the clip from the beginning. Does nothing without a clip.</summary>
    public void Play()
    {
        if (Clip == null) return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Audio source '{Name}' is disabled and can't play.");
            return;
        }
        if (!playing) world!.Audio.Started(this);
        playing = true;
        time = 0f;
        world!.Audio.Backend.Play(this, world.Audio.Audible(this));
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        time = 0f;
        world!.Audio.Ended(this);
        world.Audio.Backend.Stop(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnUpdate()
    {
        if (!playing) return;
        float length = Clip?.Length ?? 0f;
        time += world!.Time.UnscaledDelta;
        if (time < length) return;
        if (Loop && length > 0f) time %= length;
        else Stop();
    }

    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => world!.Audio.Backend.Forget(this);
}
