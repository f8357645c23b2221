using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// A round fill: the part of the rectangle swept by a hand turning about a centre, drawn as a fan
/// of triangles from the centre. Angles are taken in the rectangle's fractions, so the fill
/// belongs to the picture: a stretched picture stretches its fill with it, and an eighth of a
/// full turn always reaches a corner.
/// <list type="bullet">
/// <item>QuarterTurn turns about a corner, FillStart 0 to 3 the lower-left, upper-left, upper-right and lower-right one.</item>
/// <item>HalfTurn turns about the middle of an edge: 0 bottom, 1 left, 2 top, 3 right.</item>
/// <item>FullTurn turns about the centre, starting towards an edge: 0 bottom, 1 right, 2 top, 3 left.</item>
/// </list>
/// Each starts along one side of the area it sweeps and turns clockwise or not as asked.
/// </summary>
internal static class RadialFill
{
    const float Epsilon = 1e-5f;

    static readonly float[] CornerU = [0f, 0f, 1f, 1f];
    static readonly float[] CornerV = [0f, 1f, 1f, 0f];

    public static void Build(FillShape method, int origin, bool clockwise, float amount, in ScreenQuad quad, UiMesh mesh)
    {
        origin = (origin % 4 + 4) % 4;
        Vector2 centre;
        float start, sweep;
        switch (method)
        {
            case FillShape.QuarterTurn:
            {
                centre = new Vector2(CornerU[origin], CornerV[origin]);
                // The diagonal into the rectangle from each corner, in the order above.
                float inward = origin switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                start = inward + (clockwise ? 45f : -45f);
                sweep = 90f;
                break;
            }
            case FillShape.HalfTurn:
            {
                centre = origin switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                float inward = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                start = inward + (clockwise ? 90f : -90f);
                sweep = 180f;
                break;
            }
            case FillShape.FullTurn:
                centre = new Vector2(0.5f, 0.5f);
                start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = 360f;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(method), method, "not a round fill");
        }
        float turn = sweep * amount;
        if (turn <= Epsilon) return;

        // The centre, where the hand starts on the border, the corners it passes, where it stops.
        Span<Vector2> points = stackalloc Vector2[7];
        Span<float> along = stackalloc float[4];
        int n = 0;
        points[n++] = centre;
        points[n++] = Hit(centre, start);
        int corners = 0;
        for (int k = 0; k < 4; k++)
        {
            var corner = new Vector2(CornerU[k], CornerV[k]);
            var to = corner - centre;
            if (to.LengthSquared() < Epsilon) continue;
            float angle = MathF.Atan2(to.Y, to.X) * (180f / MathF.PI);
            float passed = Wrap(clockwise ? start - angle : angle - start);
            if (passed <= Epsilon || passed >= turn - Epsilon) continue;
            int at = corners++;
            while (at > 0 && along[at - 1] > passed)
            {
                along[at] = along[at - 1];
                points[n + at] = points[n + at - 1];
                at--;
            }
            along[at] = passed;
            points[n + at] = corner;
        }
        n += corners;
        points[n++] = Hit(centre, clockwise ? start - turn : start + turn);

        var c = quad.At(centre.X, centre.Y);
        for (int i = 1; i + 1 < n; i++)
            mesh.Triangle(c, centre, quad.At(points[i].X, points[i].Y), points[i], quad.At(points[i + 1].X, points[i + 1].Y), points[i + 1]);
    }

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>Where a ray from a point inside the unit square, at an angle in degrees, leaves it.</summary>
    static Vector2 Hit(Vector2 from, float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float tx = d.X > Epsilon ? (1f - from.X) / d.X : d.X < -Epsilon ? -from.X / d.X : float.PositiveInfinity;
        float ty = d.Y > Epsilon ? (1f - from.Y) / d.Y : d.Y < -Epsilon ? -from.Y / d.Y : float.PositiveInfinity;
        return from + d * MathF.Min(tx, ty);
    }
}
