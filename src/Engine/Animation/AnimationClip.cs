namespace SeafoodPlant.Engine;

/// <summary>
/// Keyed properties of a node tree and named events on a timeline. Built once by content and then
/// shared, unchanged, by every player and clone that plays it.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    float poseStep;

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(length >= 0)) throw new ArgumentOutOfRangeException(nameof(length), length, "Clip length must be 0 or more");
        // A looping clip of no length would wrap forever in one tick.
        if (loop && length == 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A looping clip needs a length above 0");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    /// <summary>In time order; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    // The lists themselves, for playback's per-frame loops.
    internal List<AnimationTrack> TrackList => tracks;
    internal List<AnimationEvent> EventList => events;

    /// <summary>
    /// Turns the rotation tracks' sampling to the nearest whole step of time (those added later
    /// too), each step's rotation worked out once and kept: many clones playing the clip out of
    /// step with one another (a school of fish) then share a few poses. For small, fast motion,
    /// where a step well under a frame does not show.
    /// </summary>
    public AnimationClip SharePoses(float step)
    {
        if (!(step > 0)) throw new ArgumentOutOfRangeException(nameof(step), step, "A pose step must be above 0");
        poseStep = step;
        foreach (var t in tracks) t.SharePoses(step);
        return this;
    }

    /// <param name="childPath">"" for the player's own node, else a descendant's slash path (inactive nodes included).</param>
    public AnimationClip AddTrack(string childPath, AnimatedProperty property, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(childPath);
        if (keys == null || keys.Length == 0) throw new ArgumentException("A track needs at least one key", nameof(keys));
        // Stable, so that two keys at one time make a step in the given order.
        var sorted = keys.OrderBy(static k => k.Time).ToArray();
        var track = new AnimationTrack(childPath, property, sorted);
        if (poseStep > 0) track.SharePoses(poseStep);
        tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(float time, string method)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!(time >= 0 && time <= Length)) throw new ArgumentOutOfRangeException(nameof(time), time, "An event must lie within the clip");
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new AnimationEvent(time, method));
        return this;
    }
}
