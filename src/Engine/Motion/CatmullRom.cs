using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A centripetal Catmull-Rom segment: part of a smooth curve through every control point that
/// neither loops nor cusps where points are unevenly spaced. The segment is a cubic in t, so its
/// coefficients are worked out once and a point or a tangent costs a few multiplications.
/// </summary>
internal readonly struct CatmullRom
{
    // Keeps the knots apart where two control points coincide.
    const float MinKnotStep = 1e-4f;

    readonly Vector3 a, b, c, d;

    /// <summary>The segment from p1 to p2, with p0 and p3 as neighbours.</summary>
    public CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        double t1 = KnotStep(p0, p1);
        double t2 = t1 + KnotStep(p1, p2);
        double t3 = t2 + KnotStep(p2, p3);
        Span<double> x = stackalloc double[4], y = stackalloc double[4], z = stackalloc double[4];
        Cubic(p0.X, p1.X, p2.X, p3.X, t1, t2, t3, x);
        Cubic(p0.Y, p1.Y, p2.Y, p3.Y, t1, t2, t3, y);
        Cubic(p0.Z, p1.Z, p2.Z, p3.Z, t1, t2, t3, z);
        // The curve starts on p1 exactly.
        a = p1;
        b = new Vector3((float)x[1], (float)y[1], (float)z[1]);
        c = new Vector3((float)x[2], (float)y[2], (float)z[2]);
        d = new Vector3((float)x[3], (float)y[3], (float)z[3]);
    }

    /// <summary>The point at t (0 to 1) between p1 and p2.</summary>
    public Vector3 Point(float t) => ((d * t + c) * t + b) * t + a;

    /// <summary>The derivative by t at t: the direction of travel.</summary>
    public Vector3 Tangent(float t) => (d * (3 * t) + c * 2) * t + b;

    static float KnotStep(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), MinKnotStep);

    // Barry and Goldman's pyramid of linear blends, multiplied out into powers of t, where the
    // knot parameter is u = t1 + (t2 - t1) t.
    static void Cubic(double p0, double p1, double p2, double p3, double t1, double t2, double t3, Span<double> result)
    {
        Span<double> a1 = stackalloc double[4], a2 = stackalloc double[4], a3 = stackalloc double[4];
        Span<double> b1 = stackalloc double[4], b2 = stackalloc double[4];
        Span<double> q0 = stackalloc double[4], q1 = stackalloc double[4], q2 = stackalloc double[4], q3 = stackalloc double[4];
        q0[0] = p0; q1[0] = p1; q2[0] = p2; q3[0] = p3;
        Blend(q0, q1, 0, t1, t1, t2, a1);
        Blend(q1, q2, t1, t2, t1, t2, a2);
        Blend(q2, q3, t2, t3, t1, t2, a3);
        Blend(a1, a2, 0, t2, t1, t2, b1);
        Blend(a2, a3, t1, t3, t1, t2, b2);
        Blend(b1, b2, t1, t2, t1, t2, result);
    }

    // from + (to - from) (u - ta) / (tb - ta), with u - ta = (t1 - ta) + (t2 - t1) t.
    static void Blend(Span<double> from, Span<double> to, double ta, double tb, double t1, double t2, Span<double> result)
    {
        double constant = (t1 - ta) / (tb - ta), slope = (t2 - t1) / (tb - ta);
        for (int k = 3; k >= 0; k--)
            result[k] = from[k] + constant * (to[k] - from[k]) + (k > 0 ? slope * (to[k - 1] - from[k - 1]) : 0);
    }
}
