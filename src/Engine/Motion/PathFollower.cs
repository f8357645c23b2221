using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Moves its node along a path at a speed in world units per second of scaled time. It waits for
/// Play unless AutoStart is set. Notices: EndReached at each end of the path it reaches, and
/// ControlPointReached with the index of every control point it passes, in the order passed.
/// </summary>
public sealed class PathFollower : Component
{
    public SplinePath? Path;
    public float Speed;
    public PathWrap Wrap = PathWrap.Loop;
    public bool FollowRotation;
    public bool AutoStart;

    float distance;
    int direction = 1;
    bool playing;
    // Where the path's table search for this follower's distance starts.
    int sample = SplinePath.NoHint;
    // Changes when a listener moves or stops the follower, which ends the current step.
    int jumps;

    public event Action<PathFollower>? EndReached;
    public event Action<PathFollower, int>? ControlPointReached;

    public bool IsPlaying => playing;

    /// <summary>World units along the path. Setting it places the node at once and passes no control points.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = Normalized(value);
            jumps++;
            Place();
        }
    }

    public void Play() => playing = true;

    public void Pause()
    {
        playing = false;
        jumps++;
    }

    public void ClearControlPointListeners() => ControlPointReached = null;

    protected override void OnStart()
    {
        if (AutoStart) Play();
    }

    protected override void OnEnable() => world!.PathFollowers.Add(this);
    protected override void OnDisable() => world!.PathFollowers.Remove(this);

    internal void Advance()
    {
        if (!playing || Path == null || !Path.IsAlive) return;
        float length = Path.Length;
        float step = Speed * world!.Time.Delta * direction;
        if (length > 0 && step != 0) Travel(MathF.Abs(step), step > 0 ? 1 : -1, length);
        Place();
    }

    void Travel(float remaining, int sign, float length)
    {
        int stamp = jumps;
        float from = distance;
        bool fromIncluded = false;
        while (true)
        {
            float end = sign > 0 ? length : 0;
            float room = sign > 0 ? length - from : from;
            if (remaining < room)
            {
                float to = from + sign * remaining;
                distance = to;
                Pass(from, to, sign, fromIncluded);
                return;
            }
            remaining -= room;
            distance = end;
            Pass(from, end, sign, fromIncluded);
            if (jumps != stamp) return;
            switch (Wrap)
            {
                case PathWrap.Clamp:
                    playing = false;
                    EndReached?.Invoke(this);
                    return;
                case PathWrap.Loop:
                    from = sign > 0 ? 0 : length;
                    distance = from;
                    fromIncluded = true;
                    break;
                default:
                    from = end;
                    direction = -direction;
                    sign = -sign;
                    fromIncluded = false;
                    break;
            }
            EndReached?.Invoke(this);
            if (jumps != stamp) return;
        }
    }

    // Control points strictly after `from` (or at it, right after a wrap) and up to `to`, in travel order.
    void Pass(float from, float to, int sign, bool fromIncluded)
    {
        if (ControlPointReached == null) return;
        var path = Path!;
        int count = path.ControlPointCount;
        int stamp = jumps;
        if (sign > 0)
        {
            for (int i = path.ControlPointsBefore(from, orAt: !fromIncluded); i < count && jumps == stamp; i++)
            {
                if (path.GetControlPointDistance(i) > to) break;
                ControlPointReached?.Invoke(this, i);
            }
        }
        else
        {
            for (int i = path.ControlPointsBefore(from, orAt: fromIncluded) - 1; i >= 0 && jumps == stamp; i--)
            {
                if (path.GetControlPointDistance(i) < to) break;
                ControlPointReached?.Invoke(this, i);
            }
        }
    }

    float Normalized(float value)
    {
        if (Path == null) return value;
        float length = Path.Length;
        if (length <= 0) return 0;
        if (Wrap != PathWrap.Loop) return Math.Clamp(value, 0, length);
        value %= length;
        return value < 0 ? value + length : value;
    }

    void Place()
    {
        if (Path == null || !Path.IsAlive) return;
        Path.GetPoseAtDistance(distance, ref sample, out Vector3 position, out Quaternion rotation);
        var node = Node;
        node.WorldPosition = position;
        if (!FollowRotation) return;
        // Both rotations are of unit length, so the parent's inverse is its conjugate and the product needs no normalising.
        var parent = node.Parent;
        node.SetLocalRotationUnit(parent == null ? rotation : Quaternion.Conjugate(parent.WorldRotation) * rotation);
    }
}
