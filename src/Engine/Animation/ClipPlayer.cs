namespace SeafoodPlant.Engine;

/// <summary>
/// Plays clips on its node and the nodes below it, on scaled time, each clip at its own speed.
/// Clones share the clip objects; what is playing and the speeds start fresh.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    public List<AnimationClip> Clips = new();
    public bool PlayOnStart;

    ClipPlayback playback;
    readonly Dictionary<string, float> speeds = new();
    float speed = 1;

    public bool IsPlaying => playback.Playing;
    /// <summary>The clip playing or last played to its end; null after Stop.</summary>
    public AnimationClip? Current => playback.Clip;
    public float Time => playback.Time;

    /// <summary>The first clip, from time 0.</summary>
    public void Play()
    {
        if (Clips.Count == 0)
        {
            Log.Warning($"ClipPlayer on '{Node.Name}' has no clips to play");
            return;
        }
        Begin(Clips[0]);
    }

    public void Play(string clipName)
    {
        var clip = Find(clipName);
        if (clip == null)
        {
            Log.Warning($"ClipPlayer on '{Node.Name}' has no clip '{clipName}'");
            return;
        }
        Begin(clip);
    }

    public void Stop() => playback.Stop();

    public void SetSpeed(string clipName, float speed)
    {
        if (!(speed >= 0) || float.IsInfinity(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "Playback speed must be a finite number of 0 or more");
        speeds[clipName] = speed;
        if (playback.Clip?.Name == clipName) this.speed = speed;
    }

    public float GetSpeed(string clipName) => speeds.TryGetValue(clipName, out float s) ? s : 1f;

    AnimationClip? Find(string clipName)
    {
        for (int i = 0; i < Clips.Count; i++)
            if (Clips[i].Name == clipName) return Clips[i];
        return null;
    }

    void Begin(AnimationClip clip)
    {
        speed = GetSpeed(clip.Name);
        playback.Begin(this, clip);
    }

    void IAnimated.Tick() => playback.Advance(this, world!.Time.Delta * speed);

    protected override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnEnable() => world!.Animations.Add(this);
    protected override void OnDisable() => world!.Animations.Remove(this);
}
