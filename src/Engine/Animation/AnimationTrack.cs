using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>One property of one node, keyed over a clip's time.</summary>
public sealed class AnimationTrack
{
    readonly Keyframe[] keys;
    // Rotation tracks only: each key's rotation, and each span between two keys as a turn about one axis.
    readonly Quaternion[]? keyRotations;
    readonly Turn[]? turns;
    // Rotation tracks of a clip that shares its poses: the rotation at each whole step of time,
    // worked out the first time a player reaches it.
    float poseStep;
    Quaternion[]? poses;
    bool[]? posed;

    /// <summary>
    /// The rotation between two keys: Before · (a turn about Axis) · After, the turn's half angle
    /// going linearly from HalfStart by HalfSpan. Keyed angles turn z, then x, then y, so a span
    /// where only one angle changes is that; Axis is -1 where more than one changes.
    /// </summary>
    struct Turn
    {
        public Quaternion Before, After;
        public float HalfStart, HalfSpan;
        public int Axis;
    }

    internal AnimationTrack(string childPath, AnimatedProperty property, Keyframe[] keys)
    {
        ChildPath = childPath;
        Property = property;
        this.keys = keys;
        if (property != AnimatedProperty.LocalEulerAngles) return;
        keyRotations = new Quaternion[keys.Length];
        turns = new Turn[Math.Max(0, keys.Length - 1)];
        for (int i = 0; i < keys.Length; i++) keyRotations[i] = EulerAngles.ToQuaternion(keys[i].Value);
        for (int i = 0; i + 1 < keys.Length; i++) turns[i] = TurnBetween(keys[i].Value, keys[i + 1].Value);
    }

    static Turn TurnBetween(Vector3 a, Vector3 b)
    {
        const float HalfRadians = MathF.PI / 360f;
        var changed = new bool[] { a.X != b.X, a.Y != b.Y, a.Z != b.Z };
        int axis = -1, count = 0;
        for (int i = 0; i < 3; i++)
            if (changed[i]) { axis = i; count++; }
        if (count != 1) return new Turn { Axis = -1 };
        Quaternion x = EulerAngles.ToQuaternion(new Vector3(a.X, 0, 0)), y = EulerAngles.ToQuaternion(new Vector3(0, a.Y, 0)),
            z = EulerAngles.ToQuaternion(new Vector3(0, 0, a.Z));
        float from = axis == 0 ? a.X : axis == 1 ? a.Y : a.Z, to = axis == 0 ? b.X : axis == 1 ? b.Y : b.Z;
        return new Turn
        {
            Axis = axis,
            Before = axis == 0 ? y : axis == 1 ? Quaternion.Identity : y * x,
            After = axis == 0 ? z : axis == 1 ? x * z : Quaternion.Identity,
            HalfStart = from * HalfRadians,
            HalfSpan = (to - from) * HalfRadians,
        };
    }

    internal void SharePoses(float step)
    {
        if (keyRotations == null) return;
        int steps = (int)MathF.Ceiling(keys[^1].Time / step) + 1;
        poseStep = step;
        poses = new Quaternion[steps];
        posed = new bool[steps];
    }

    Quaternion SharedRotation(float time)
    {
        // Held keys stay exact: a clip that ends rests on its last key.
        if (time <= keys[0].Time || time >= keys[^1].Time) return SampleRotation(time);
        int at = Math.Clamp((int)MathF.Round(time / poseStep), 0, poses!.Length - 1);
        if (!posed![at])
        {
            poses[at] = SampleRotation(at * poseStep);
            posed[at] = true;
        }
        return poses[at];
    }

    /// <summary>"" for the player's own node, else a descendant's slash path.</summary>
    public string ChildPath { get; }
    public AnimatedProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Linear between keys, held before the first and after the last.</summary>
    public Vector3 Sample(float time)
    {
        int at = Find(time, out float share);
        if (share <= 0) return keys[at].Value;
        return share >= 1 ? keys[at + 1].Value : Vector3.Lerp(keys[at].Value, keys[at + 1].Value, share);
    }

    /// <summary>A rotation track's rotation at a time, as Sample's angles would give it, without going through the angles where one alone turns.</summary>
    internal Quaternion SampleRotation(float time)
    {
        int at = Find(time, out float share);
        if (share <= 0) return keyRotations![at];
        if (share >= 1) return keyRotations![at + 1];
        ref readonly var turn = ref turns![at];
        if (turn.Axis < 0) return EulerAngles.ToQuaternion(Vector3.Lerp(keys[at].Value, keys[at + 1].Value, share));
        var (s, c) = MathF.SinCos(turn.HalfStart + turn.HalfSpan * share);
        var spin = turn.Axis == 0 ? new Quaternion(s, 0, 0, c) : turn.Axis == 1 ? new Quaternion(0, s, 0, c) : new Quaternion(0, 0, s, c);
        return turn.Before * spin * turn.After;
    }

    // The key at or before the time and the share of the way to the next one (0 on or before the first key, 1 at or past the last).
    int Find(float time, out float share)
    {
        share = 0;
        if (time <= keys[0].Time) return 0;
        int last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            if (last == 0) return 0;
            share = 1;
            return last - 1;
        }
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        float span = keys[hi].Time - keys[lo].Time;
        share = span <= 0 ? 1 : (time - keys[lo].Time) / span;
        return lo;
    }

    internal void Apply(Node target, float time)
    {
        switch (Property)
        {
            case AnimatedProperty.LocalPosition: target.LocalPosition = Sample(time); break;
            case AnimatedProperty.LocalEulerAngles: target.SetLocalRotationUnit(poses != null ? SharedRotation(time) : SampleRotation(time)); break;
            case AnimatedProperty.LocalScale: target.LocalScale = Sample(time); break;
            case AnimatedProperty.Active:
                bool active = Sample(time).X > 0.5f;
                if (target.ActiveSelf != active) target.SetActive(active);
                break;
        }
    }
}
