/*
 * Turns a clip time into a value and writes it to a node. ClipPlayback calls Apply for each pose,
 * and Apply samples the keys, then chooses the setter by Property. The keys must be non-empty and
 * in time order, as AnimationClip.AddTrack passes them.
 */
using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>One property of one node, keyed over a clip's time.</summary>
public sealed class AnimationTrack
{
    readonly Keyframe[] keys;

    internal AnimationTrack(string childPath, AnimatedProperty property, Keyframe[] keys)
    {
        ChildPath = childPath;
        Property = property;
        this.keys = keys;
    }

    /// <summary>"" for the player's own node, else a descendant's slash path.</summary>
    public string ChildPath { get; }
    public AnimatedProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Linear between keys, held before the first and after the last.</summary>
    public Vector3 Sample(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        int lo = 0, hi = last;
        // Keeps keys[lo].Time <= time < keys[hi].Time; with keys at 0, 1, 1, 2 and time 1, lo ends
        // at 2, so the later twin wins.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float span = b.Time - a.Time;
        return span <= 0 ? b.Value : Vector3.Lerp(a.Value, b.Value, (time - a.Time) / span);
    }

    internal void Apply(Node target, float time)
    {
        var value = Sample(time);
        switch (Property)
        {
            case AnimatedProperty.LocalPosition: target.LocalPosition = value; break;
            // Angles are blended per axis before conversion, so keys 0 and 360 make a full turn.
            case AnimatedProperty.LocalEulerAngles: target.SetLocalRotationUnit(EulerAngles.ToQuaternion(value)); break;
            case AnimatedProperty.LocalScale: target.LocalScale = value; break;
            case AnimatedProperty.Active:
                // Between keys 0 and 1 the blend is fractional, so the node switches just past
                // halfway.
                bool active = value.X > 0.5f;
                if (target.ActiveSelf != active) target.SetActive(active);
                break;
        }
    }
}
