using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// A centripetal Catmull-Rom segment: part of a smooth curve through every control point that
/// neither loops nor cusps where points are unevenly spaced. Its knots are worked out once.
/// </summary>
internal readonly struct CatmullRom
{
    // Keeps the knots apart where two control points coincide.
    const float MinKnotStep = 1e-4f;

    readonly Vector3 p0, p1, p2, p3;
    readonly float t1, t2, t3;

    /// <summary>The segment from p1 to p2, with p0 and p3 as neighbours.</summary>
    public CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        this.p0 = p0;
        this.p1 = p1;
        this.p2 = p2;
        this.p3 = p3;
        t1 = KnotStep(p0, p1);
        t2 = t1 + KnotStep(p1, p2);
        t3 = t2 + KnotStep(p2, p3);
    }

    /// <summary>The point at t (0 to 1) between p1 and p2.</summary>
    public Vector3 Point(float t)
    {
        const float t0 = 0;
        float u = t1 + (t2 - t1) * t;

        // Barry and Goldman's pyramid of linear blends.
        var a1 = Blend(p0, p1, t0, t1, u);
        var a2 = Blend(p1, p2, t1, t2, u);
        var a3 = Blend(p2, p3, t2, t3, u);
        var b1 = Blend(a1, a2, t0, t2, u);
        var b2 = Blend(a2, a3, t1, t3, u);
        return Blend(b1, b2, t1, t2, u);
    }

    static float KnotStep(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), MinKnotStep);

    // Written from a so that equal points blend to exactly themselves.
    static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float u) => a + (b - a) * ((u - ta) / (tb - ta));
}
