using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>A box in world space: its centre, three unit axes and the half extents along them.</summary>
public readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 HalfExtents;

    public OrientedBox(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        HalfExtents = Vector3.Abs(halfExtents);
    }

    OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = Vector3.Abs(halfExtents);
    }

    public static OrientedBox Of(BoxCollider collider)
    {
        var node = collider.Node;
        var world = node.WorldMatrix;
        // The rows of the world matrix are the scaled local axes: their lengths are the world scale and
        // their directions the axes, so the parents' rotations need not be multiplied out again.
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        if (scale.X < 1e-12f || scale.Y < 1e-12f || scale.Z < 1e-12f)
            return new OrientedBox(Vector3.Transform(collider.Center, world), node.WorldRotation, collider.Size * scale * 0.5f);
        return new OrientedBox(Vector3.Transform(collider.Center, world), x / scale.X, y / scale.Y, z / scale.Z, collider.Size * scale * 0.5f);
    }

    Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>
    /// Slab test in the box's own frame. Distance along a unit direction to where the ray enters
    /// the box, or -1 when it misses; a ray that starts inside the box does not hit it.
    /// </summary>
    public float Intersect(Vector3 origin, Vector3 unitDirection)
    {
        var offset = origin - Center;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float start = Vector3.Dot(offset, axis);
            float step = Vector3.Dot(unitDirection, axis);
            float half = Get(HalfExtents, i);
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < -half || start > half) return -1;
                continue;
            }
            float t1 = (-half - start) / step;
            float t2 = (half - start) / step;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) near = t1;
            if (t2 < far) far = t2;
            if (near > far) return -1;
        }
        return near >= 0 ? near : -1;
    }

    /// <summary>Separating-axis test: the boxes overlap (touching counts) unless one of 15 axes parts them.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        // Boxes whose bounding spheres are apart cannot touch: most pairs end here, cheaply.
        float reach = HalfExtents.Length() + other.HalfExtents.Length();
        if (Vector3.DistanceSquared(Center, other.Center) > reach * reach) return false;

        // Rotation of the other box in this box's frame, and the translation between them.
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<float> t = stackalloc float[3];
        var d = other.Center - Center;
        for (int i = 0; i < 3; i++)
        {
            var ai = Axis(i);
            t[i] = Vector3.Dot(d, ai);
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(ai, other.Axis(j));
                // The epsilon keeps near-parallel edge pairs from making a zero cross-product axis look separating.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
            }
        }
        var a = HalfExtents;
        var b = other.HalfExtents;

        for (int i = 0; i < 3; i++)
        {
            float ra = Get(a, i);
            float rb = b.X * absR[i * 3] + b.Y * absR[i * 3 + 1] + b.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ra + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = a.X * absR[j] + a.Y * absR[3 + j] + a.Z * absR[6 + j];
            float rb = Get(b, j);
            if (MathF.Abs(t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j]) > ra + rb) return false;
        }
        // Cross products of an axis of this box (i) with an axis of the other (j).
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = Get(a, i1) * absR[i2 * 3 + j] + Get(a, i2) * absR[i1 * 3 + j];
                float rb = Get(b, j1) * absR[i * 3 + j2] + Get(b, j2) * absR[i * 3 + j1];
                float dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }
        return true;
    }
}
