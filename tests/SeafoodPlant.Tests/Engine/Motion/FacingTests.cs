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
}
