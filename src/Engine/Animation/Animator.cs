namespace SeafoodPlant.Engine;

/// <summary>
/// Chooses a looping clip from named bool parameters: the first state whose bool is true, or whose
/// bool is null, plays. The choice is made again in the next tick after a bool or the states
/// change; a change of state restarts the new clip from 0. The clips and states are set-up data
/// shared with clones; parameters start fresh.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    public List<AnimationClip> Clips = new();
    [Configured] List<AnimatorState> states = new();

    readonly Dictionary<string, bool> bools = new();
    readonly Dictionary<string, float> floats = new();
    ClipPlayback playback;
    int stateIndex = -1;
    // The states list and its length the current choice was made from, and whether a bool changed since.
    List<AnimatorState>? chosenFrom;
    int chosenCount;
    bool boolsChanged;
    // The current state's speed, read again when its float may have changed.
    float speed = 1f;
    bool speedChanged = true;

    public IReadOnlyList<AnimatorState> States => states;
    public AnimatorState? CurrentState => stateIndex < 0 ? null : states[stateIndex];
    public AnimationClip? CurrentClip => playback.Clip;
    public float Time => playback.Time;

    public Animator AddState(string clipName, string? whileBool = null, string? speedFloat = null)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        states.Add(new AnimatorState(clipName, whileBool, speedFloat));
        return this;
    }

    public void SetBool(string name, bool value)
    {
        if (GetBool(name) != value) boolsChanged = true;
        bools[name] = value;
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    public void SetFloat(string name, float value)
    {
        if (!floats.TryGetValue(name, out float old) || !old.Equals(value)) speedChanged = true;
        floats[name] = value;
    }

    /// <summary>0 for a parameter never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0f;

    void IAnimated.Tick()
    {
        if (boolsChanged || chosenFrom != states || chosenCount != states.Count)
        {
            boolsChanged = false;
            chosenFrom = states;
            chosenCount = states.Count;
            int pick = PickState();
            if (pick != stateIndex) Enter(pick);
        }
        if (stateIndex < 0 || !playback.Playing) return;
        if (speedChanged)
        {
            var state = states[stateIndex];
            speed = state.SpeedFloat == null ? 1f : GetFloat(state.SpeedFloat);
            speedChanged = false;
        }
        playback.Advance(this, world!.Time.Delta * speed);
    }

    int PickState()
    {
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s.WhileBool == null || GetBool(s.WhileBool)) return i;
        }
        return -1;
    }

    void Enter(int index)
    {
        stateIndex = index;
        speedChanged = true;
        var clip = index < 0 ? null : Find(states[index].ClipName);
        if (clip != null)
        {
            playback.BeginLooping(this, clip);
            return;
        }
        if (index >= 0) Log.Warning($"Animator on '{Node.Name}' has no clip '{states[index].ClipName}'");
        playback.Stop();
    }

    AnimationClip? Find(string clipName)
    {
        for (int i = 0; i < Clips.Count; i++)
            if (Clips[i].Name == clipName) return Clips[i];
        return null;
    }

    protected override void OnEnable() => world!.Animations.Add(this);
    protected override void OnDisable() => world!.Animations.Remove(this);
}
