using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>Degrees to quaternions and back, rotating about z, then x, then y.</summary>
public static class EulerAngles
{
    const float Deg = MathF.PI / 180f;

    /// <summary>The rotation of z, then x, then y degrees; unit length as it stands.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var (sx, cx) = HalfSinCos(degrees.X);
        var (sy, cy) = HalfSinCos(degrees.Y);
        var (sz, cz) = HalfSinCos(degrees.Z);
        // The Hamilton product qy·qx·qz of the three half-angle rotations, multiplied out.
        return new Quaternion(
            sx * cy * cz + cx * sy * sz,
            cx * sy * cz - sx * cy * sz,
            cx * cy * sz - sx * sy * cz,
            cx * cy * cz + sx * sy * sz);
    }

    // Most keyed rotations turn about one axis: the other two need no sine.
    static (float Sin, float Cos) HalfSinCos(float degrees) => degrees == 0 ? (0f, 1f) : MathF.SinCos(degrees * (Deg / 2));

    /// <summary>Angles in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
        // Row-vector matrix of R = Rz·Rx·Ry applied in that order: M32 = -sin(x).
        float sx = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(Wrap(x / Deg), Wrap(y / Deg), Wrap(z / Deg));
    }

    static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        if (deg >= 359.9995f) deg = 0;
        return MathF.Round(deg, 4);
    }
}
