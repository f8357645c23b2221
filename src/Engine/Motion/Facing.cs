using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>Rotations that face a direction: a node's forward is +Z and its up +Y.</summary>
public static class Facing
{
    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans towards <paramref name="up"/>.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        // Looking straight along the up axis: any sideways axis will do.
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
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
