/*
 * Checks the geometry of SplinePath: its length, the distance of each control point, and the
 * position and rotation at a given distance. MakePath builds a path on a node of its own, and Near
 * compares vectors by the distance between them. The tests go from straight lines, where the
 * results are exact, to a ring, a transformed node, degenerate point sets and an uneven curve.
 * Control points are given in the node's local space, while lengths and results are in world
 * space.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Motion;

public class SplinePathTests : WorldTest
{
    static SplinePath MakePath(bool closed, params Vector3[] points)
    {
        var path = new Node("path").AddComponent<SplinePath>();
        path.SetControlPoints(points);
        // Closed is set after the points, so the path has to take the change into account in its
        // next measurement.
        path.Closed = closed;
        return path;
    }

    /// <summary>
    /// A NaN in the result fails too, because no comparison with NaN is true.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_straight_line_measures_exactly_and_places_points_by_distance()
    {
        var path = MakePath(false, new(0, 0, 0), new(2, 0, 0), new(5, 0, 0));
        path.FinishSetup();
        Assert.Equal(5f, path.Length, 4);
        // Rounding to four decimals lets the measured distances be compared as a whole array.
        Assert.Equal(new[] { 0f, 2f, 5f }, Enumerable.Range(0, 3).Select(i => MathF.Round(path.GetControlPointDistance(i), 4)));
        Near(new Vector3(3.5f, 0, 0), path.GetPointAtDistance(3.5f));
        // Open paths clamp to their ends.
        Near(Vector3.Zero, path.GetPointAtDistance(-1));
        Near(new Vector3(5, 0, 0), path.GetPointAtDistance(9));
        // Facing the way of travel: forward +Z turned onto +X, up stays +Y.
        var rotation = path.GetRotationAtDistance(4.9f);
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, rotation));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation));

        // Adding a point after the path has been measured must make it measure again. The straight
        // legs are 5 + 4 = 9, and a curve through the same points is longer.
        path.AddControlPoint(new Vector3(5, 0, 4));
        Assert.True(path.Length > 9f);
        Assert.Equal(4, path.ControlPointCount);
    }

    [Fact]
    public void A_closed_ring_is_close_to_a_circle_and_wraps_round()
    {
        const float r = 10;
        var points = Enumerable.Range(0, 8)
            .Select(i => new Vector3(r * MathF.Cos(i * MathF.PI / 4), 0, r * MathF.Sin(i * MathF.PI / 4)))
            .ToArray();
        var path = MakePath(true, points);
        // The last argument is a tolerance of one percent, about 0.63 on a circumference of 62.8,
        // as a spline only approximates the circle.
        Assert.Equal(2 * MathF.PI * r, path.Length, 2 * MathF.PI * r * 0.01f);
        // Evenly spaced points sit at even distances; the last segment leads back to the first point.
        Assert.Equal(path.Length / 2, path.GetControlPointDistance(4), 3);
        Near(points[4], path.GetPointAtDistance(path.Length / 2));
        Near(path.GetPointAtDistance(1), path.GetPointAtDistance(path.Length + 1));
        Near(path.GetPointAtDistance(path.Length - 1), path.GetPointAtDistance(-1));
        // At the first point the ring runs towards +Z.
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, path.GetRotationAtDistance(0)), 1e-2f);
    }

    [Fact]
    public void Lengths_and_points_are_in_world_units()
    {
        var path = MakePath(false, new(0, 0, 0), new(1, 0, 0), new(2, 0, 0));
        path.Node.LocalScale = new Vector3(3, 3, 3);
        path.Node.LocalPosition = new Vector3(0, 5, 0);
        // A yaw of -90 turns local +X onto world +Z. With scale 3 the local length of 2 becomes 6,
        // and distance 3 lies at z = 3, at the node's height of 5.
        path.Node.LocalEulerAngles = new Vector3(0, -90, 0);
        Assert.Equal(6f, path.Length, 4);
        Near(new Vector3(0, 5, 3), path.GetPointAtDistance(3));
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, path.GetRotationAtDistance(3)));
    }

    [Fact]
    public void Degenerate_paths_have_no_length_and_stay_at_their_point()
    {
        var empty = MakePath(false);
        // Closed with a single point: the closing segment leads from the point to itself.
        var single = MakePath(true, new Vector3(1, 2, 3));
        var doubled = MakePath(false, new(1, 0, 0), new(1, 0, 0));
        Assert.Equal(0f, empty.Length);
        Assert.Equal(0f, single.Length);
        Assert.Equal(0f, doubled.Length);
        Near(new Vector3(1, 2, 3), single.GetPointAtDistance(5));
        Near(new Vector3(1, 0, 0), doubled.GetPointAtDistance(0.5f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_uneven_curve_passes_its_points_and_faces_the_way_it_runs(bool closed)
    {
        var path = MakePath(closed, new(0, 0, 0), new(1, 0.5f, 0), new(1.2f, 0, 3), new(6, -1, 4), new(6, 0, 9), new(2, 2, 8));
        path.Node.LocalEulerAngles = new Vector3(0, 30, 0);
        path.Node.LocalPosition = new Vector3(4, 1, -2);
        // GetControlPoint gives local positions, so they go through the node's transform before
        // they are compared with the path's world positions.
        for (int i = 0; i < path.ControlPointCount; i++)
            Near(path.Node.TransformPoint(path.GetControlPoint(i)), path.GetPointAtDistance(path.GetControlPointDistance(i)), 1e-4f);
        const float step = 0.01f;
        // Starting and ending one step inside keeps both samples on an open path, where clamping
        // would shorten the difference. The chord between them, 0.02 units long, stands for the
        // true direction, hence the looser tolerance.
        for (float d = step; d < path.Length - step; d += path.Length / 97)
        {
            var ahead = Vector3.Normalize(path.GetPointAtDistance(d + step) - path.GetPointAtDistance(d - step));
            Near(ahead, Vector3.Transform(Vector3.UnitZ, path.GetRotationAtDistance(d)), 2e-3f);
        }
    }
}
