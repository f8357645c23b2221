using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Motion;

public class FacingTests
{
    [Theory]
    [InlineData(0, 0, 5, 0)]     // straight ahead along +z
    [InlineData(3, 0, 0, 90)]
    [InlineData(0, 9, -2, 180)]  // height does not count
    [InlineData(-1, 0, 0, 270)]  // never negative
    [InlineData(0, 4, 0, 0)]     // the same spot in the horizontal plane
    public void Yaw_faces_the_point_in_the_horizontal_plane(float x, float y, float z, float expected)
    {
        float yaw = Facing.YawTowards(new Vector3(0, 0, 0), new Vector3(x, y, z));
        Assert.Equal(expected, yaw, 3);
        var forward = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(new Vector3(0, yaw, 0)));
        if (x != 0 || z != 0) Assert.True(Vector3.Dot(forward, Vector3.Normalize(new Vector3(x, 0, z))) > 0.9999f);
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 1, 0)]      // no turn
    [InlineData(0, 0, -4, 0, 1, 0)]     // turned right round
    [InlineData(1, 0.2f, 0, 0, 1, 0)]
    [InlineData(0.3f, 0, 2, 0, -1, 0)]  // upside down
    [InlineData(-2, 0, 0.1f, 0, 0, -1)] // up given along -z
    [InlineData(0.1f, -3, 0, 1, 0, 0)]
    [InlineData(0, 0.1f, -1, 0, -1, 0)] // half a turn about x
    [InlineData(0, 5, 0, 0, 1, 0)]      // along the up axis itself
    public void Look_turns_forward_onto_the_direction_with_up_on_the_side_of_up(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var up = new Vector3(ux, uy, uz);
        var q = Facing.Look(forward, up);
        Assert.Equal(1f, q.Length(), 5);
        var z = Vector3.Transform(Vector3.UnitZ, q);
        var y = Vector3.Transform(Vector3.UnitY, q);
        Assert.True(Vector3.Distance(Vector3.Normalize(forward), z) < 1e-5f, $"forward went to {z}");
        bool alongUp = Vector3.Cross(up, forward).LengthSquared() < 1e-12f * forward.LengthSquared();
        if (alongUp) return;
        // Up stays in the plane of forward and the given up, on its side.
        Assert.True(MathF.Abs(Vector3.Dot(Vector3.Cross(forward, up), y)) < 1e-5f, $"up went to {y}");
        Assert.True(Vector3.Dot(y, up) > 0, $"up went to {y}");
    }
}
