using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>Rotations that face a direction: a node's forward is +Z and its up +Y.</summary>
public static class Facing
{
    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans towards <paramref name="up"/>.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        float forwardSquared = forward.LengthSquared();
        if (forwardSquared < 1e-12f) return Quaternion.Identity;
        // The sideways axis from the unscaled forward, so that its length and forward's are found side by side.
        var side = Vector3.Cross(up, forward);
        float sideSquared = side.LengthSquared();
        var z = forward / MathF.Sqrt(forwardSquared);
        // Looking straight along the up axis: any sideways axis will do.
        var x = sideSquared < 1e-12f * forwardSquared
            ? Vector3.Normalize(Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, z))
            : side / MathF.Sqrt(sideSquared);
        var y = Vector3.Cross(z, x);
        return OfBasis(x, y, z);
    }

    // The rotation that turns the unit axes onto the orthonormal basis (x, y, z), worked out from
    // its largest component so that no division is by a small number. Unit length as it stands.
    static Quaternion OfBasis(Vector3 x, Vector3 y, Vector3 z)
    {
        float trace = x.X + y.Y + z.Z;
        if (trace > 0)
        {
            float s = MathF.Sqrt(trace + 1) * 2;
            float inv = 1 / s;
            return new Quaternion((y.Z - z.Y) * inv, (z.X - x.Z) * inv, (x.Y - y.X) * inv, s * 0.25f);
        }
        if (x.X >= y.Y && x.X >= z.Z)
        {
            float s = MathF.Sqrt(1 + x.X - y.Y - z.Z) * 2;
            float inv = 1 / s;
            return new Quaternion(s * 0.25f, (x.Y + y.X) * inv, (x.Z + z.X) * inv, (y.Z - z.Y) * inv);
        }
        if (y.Y > z.Z)
        {
            float s = MathF.Sqrt(1 + y.Y - x.X - z.Z) * 2;
            float inv = 1 / s;
            return new Quaternion((y.X + x.Y) * inv, s * 0.25f, (z.Y + y.Z) * inv, (z.X - x.Z) * inv);
        }
        {
            float s = MathF.Sqrt(1 + z.Z - x.X - y.Y) * 2;
            float inv = 1 / s;
            return new Quaternion((z.X + x.Z) * inv, (z.Y + y.Z) * inv, s * 0.25f, (x.Y - y.X) * inv);
        }
    }

    /// <summary>
    /// The yaw in degrees, in [0, 360), that turns a node at <paramref name="from"/> to face <paramref name="to"/>
    /// in the horizontal plane; 0 when the two stand on the same spot.
    /// </summary>
    public static float YawTowards(Vector3 from, Vector3 to)
    {
        float dx = to.X - from.X, dz = to.Z - from.Z;
        if (dx * dx + dz * dz < 1e-12f) return 0;
        float yaw = MathF.Atan2(dx, dz) * 180f / MathF.PI;
        return yaw < 0 ? yaw + 360f : yaw;
    }
}
