using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A smooth path through control points given as local positions in this node's space. Distances
/// are world units along the curve, measured once into a lookup table (when first asked, or at
/// FinishSetup); moving or turning the node later moves the path with it, but a change of the
/// node's scale needs FinishSetup again. A closed path runs on from the last point back to the first.
/// </summary>
public sealed class SplinePath : Component
{
    // Samples per segment of the arc-length table.
    const int Samples = 64;
    // A table search with no sample to start from.
    internal const int NoHint = -1;

    [Configured] List<Vector3> points = new();
    [Configured] bool closed;

    float[] table = Array.Empty<float>();
    float[] controlDistances = Array.Empty<float>();
    // One curve piece per segment, worked out with the table.
    CatmullRom[] pieces = Array.Empty<CatmullRom>();
    bool measured;

    public bool Closed
    {
        get => closed;
        set { closed = value; measured = false; }
    }

    public int ControlPointCount => points.Count;

    public Vector3 GetControlPoint(int index) => points[index];

    public void SetControlPoints(IEnumerable<Vector3> localPoints)
    {
        points.Clear();
        points.AddRange(localPoints);
        measured = false;
    }

    public void AddControlPoint(Vector3 localPoint)
    {
        points.Add(localPoint);
        measured = false;
    }

    /// <summary>Measures the path now rather than on first use.</summary>
    public void FinishSetup() => Measure();

    public float Length
    {
        get
        {
            EnsureMeasured();
            return table.Length > 0 ? table[^1] : 0;
        }
    }

    /// <summary>Distance along the path of a control point; the first is at 0.</summary>
    public float GetControlPointDistance(int index)
    {
        EnsureMeasured();
        return controlDistances[index];
    }

    /// <summary>How many control points lie before a distance along the path, or at it too when orAt is set.</summary>
    internal int ControlPointsBefore(float distance, bool orAt)
    {
        EnsureMeasured();
        // Control point distances only grow along the path.
        int lo = 0, hi = controlDistances.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            float d = controlDistances[mid];
            if (d < distance || (orAt && d == distance)) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    public Vector3 GetPointAtDistance(float distance)
    {
        GetPoseAtDistance(distance, out var position, out _);
        return position;
    }

    public Quaternion GetRotationAtDistance(float distance)
    {
        GetPoseAtDistance(distance, out _, out var rotation);
        return rotation;
    }

    /// <summary>
    /// World position and facing along the path (forward = direction of travel, up towards the
    /// node's up). Distances wrap round a closed path and are clamped to the ends of an open one.
    /// </summary>
    public void GetPoseAtDistance(float distance, out Vector3 position, out Quaternion rotation)
    {
        int sample = NoHint;
        GetPoseAtDistance(distance, ref sample, out position, out rotation);
    }

    /// <summary>
    /// As GetPoseAtDistance, starting the table search from a sample the caller keeps: a follower
    /// moves on by a sample or two a frame, so the search is then a step or two.
    /// </summary>
    internal void GetPoseAtDistance(float distance, ref int sample, out Vector3 position, out Quaternion rotation)
    {
        EnsureMeasured();
        var world = Node.WorldMatrix;
        if (points.Count < 2 || Length <= 0)
        {
            position = Vector3.Transform(points.Count > 0 ? points[0] : Vector3.Zero, world);
            rotation = Node.WorldRotation;
            return;
        }
        ref readonly var piece = ref PieceAt(ParameterAt(distance, ref sample), out float t);
        position = Vector3.Transform(piece.Point(t), world);
        var tangent = Vector3.TransformNormal(piece.Tangent(t), world);
        rotation = Facing.Look(tangent, Node.Up);
    }

    int SegmentCount => points.Count < 2 ? 0 : closed ? points.Count : points.Count - 1;

    // Curve parameter (segment index plus fraction) at a distance, from the table.
    float ParameterAt(float distance, ref int sample)
    {
        float length = table[^1];
        if (closed)
        {
            distance %= length;
            if (distance < 0) distance += length;
        }
        else distance = Math.Clamp(distance, 0, length);

        int lo = SampleAt(distance, sample);
        sample = lo;
        float span = table[lo + 1] - table[lo];
        float frac = span > 0 ? (distance - table[lo]) / span : 0;
        return (lo + frac) / Samples;
    }

    // The last sample at or before the distance, the final one excepted so that a span follows it.
    int SampleAt(float distance, int hint)
    {
        int last = table.Length - 2;
        int lo = Math.Clamp(hint, 0, last);
        // A few steps from the hint, then a binary search.
        for (int steps = hint == NoHint ? 4 : 0; steps < 4; steps++)
        {
            if (table[lo] > distance) lo--;
            else if (lo < last && table[lo + 1] <= distance) lo++;
            else return lo;
            if (lo < 0) return 0;
        }
        lo = 0;
        int hi = table.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (table[mid] <= distance) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    // The curve piece at a parameter, and how far along it.
    ref readonly CatmullRom PieceAt(float u, out float t)
    {
        int segments = pieces.Length;
        if (closed) u = ((u % segments) + segments) % segments;
        int seg = Math.Min((int)u, segments - 1);
        t = u - seg;
        return ref pieces[seg];
    }

    Vector3 LocalPoint(float u) => PieceAt(u, out float t).Point(t);

    // Closed paths wrap; open ones mirror their end points so the curve leaves them straight.
    Vector3 PointAround(int i)
    {
        int n = points.Count;
        if (closed) return points[((i % n) + n) % n];
        if (i < 0) return 2 * points[0] - points[1];
        if (i >= n) return 2 * points[n - 1] - points[n - 2];
        return points[i];
    }

    void EnsureMeasured()
    {
        if (!measured) Measure();
    }

    void Measure()
    {
        measured = true;
        int segments = SegmentCount;
        controlDistances = new float[points.Count];
        if (segments == 0)
        {
            table = points.Count > 0 ? new float[1] : Array.Empty<float>();
            pieces = Array.Empty<CatmullRom>();
            return;
        }
        pieces = new CatmullRom[segments];
        for (int i = 0; i < segments; i++)
            pieces[i] = new CatmullRom(PointAround(i - 1), PointAround(i), PointAround(i + 1), PointAround(i + 2));
        var world = Node.WorldMatrix;
        table = new float[segments * Samples + 1];
        var previous = Vector3.Transform(LocalPoint(0), world);
        double sum = 0;
        for (int k = 1; k < table.Length; k++)
        {
            var p = Vector3.Transform(LocalPoint((float)k / Samples), world);
            sum += Vector3.Distance(previous, p);
            table[k] = (float)sum;
            previous = p;
        }
        for (int i = 0; i < points.Count; i++) controlDistances[i] = table[i * Samples];
    }
}
