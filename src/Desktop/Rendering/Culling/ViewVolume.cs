using System.Numerics;

namespace SeafoodPlant.Desktop;

/// <summary>
/// What a world-to-clip transform shows: the six planes where clip x, y and z reach -1 or 1, for
/// an orthographic or a perspective view alike. A shape whose box lies wholly outside one of them
/// cannot show and need not be drawn.
/// </summary>
internal readonly struct ViewVolume
{
    // Each plane as (normal, offset): a world point p is on the inner side when dot(normal, p) + offset >= 0.
    readonly Vector4 left, right, bottom, top, near, far;

    public ViewVolume(in Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    /// <summary>True when the unit shape under toWorld lies wholly outside the volume.</summary>
    public bool Excludes(in Matrix4x4 toWorld)
    {
        var centre = toWorld.Translation;
        return Outside(left, centre, toWorld) || Outside(right, centre, toWorld)
            || Outside(bottom, centre, toWorld) || Outside(top, centre, toWorld)
            || Outside(near, centre, toWorld) || Outside(far, centre, toWorld);
    }

    static bool Outside(Vector4 plane, Vector3 centre, in Matrix4x4 toWorld)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(normal, centre) + plane.W < -ShapeBox.Reach(toWorld, normal);
    }
}
