/*
 * Checks the triangle meshes behind the basic shapes: vertex counts, winding, unit normals, size,
 * and whether the surface is closed. FacesOutAndFills does the geometric checks for both the full
 * meshes and the coarser Simple and Tiny ones, and the remaining tests cover which shapes have
 * coarser versions and what counts as closed.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

public class ShapeMeshTests
{
    /// <summary>
    /// Counts are corners, three per triangle. The sphere has 12 slices of 6 inner bands with two
    /// triangles and 2 polar ones with one: 12 x 14 x 3 = 504.
    /// </summary>
    [Theory]
    [InlineData(MeshShape.Box, 36)]
    [InlineData(MeshShape.Sphere, 504)]     // 12 slices, 8 bands, one triangle per slice at each pole
    [InlineData(MeshShape.Cylinder, 144)]   // 12 slices: two triangles of side and one of each cap
    [InlineData(MeshShape.Plane, 6)]
    [InlineData(MeshShape.Quad, 6)]
    public void Every_triangle_faces_out_and_the_shape_fills_the_unit_cube(MeshShape shape, int vertices) =>
        FacesOutAndFills(ShapeMeshes.Get(shape), shape, vertices);

    [Theory]
    [InlineData(MeshShape.Sphere, false, 144)]  // 8 slices, 4 bands
    [InlineData(MeshShape.Cylinder, false, 96)] // 8 slices
    [InlineData(MeshShape.Sphere, true, 72)]    // 6 slices, 3 bands
    [InlineData(MeshShape.Cylinder, true, 72)]  // 6 slices
    public void The_coarser_meshes_of_small_drawings_face_out_fill_the_unit_cube_and_are_closed(MeshShape shape, bool tiny, int vertices)
    {
        // Both return null for a shape with no coarser mesh, so only spheres and cylinders may be
        // listed above.
        var mesh = (tiny ? ShapeMeshes.Tiny(shape) : ShapeMeshes.Simple(shape))!;
        FacesOutAndFills(mesh, shape, vertices);
        Assert.True(mesh.Closed);
    }

    [Theory]
    [InlineData(MeshShape.Box)]
    [InlineData(MeshShape.Plane)]
    [InlineData(MeshShape.Quad)]
    public void Shapes_of_few_triangles_have_no_coarser_mesh(MeshShape shape)
    {
        Assert.Null(ShapeMeshes.Simple(shape));
        Assert.Null(ShapeMeshes.Tiny(shape));
    }

    static void FacesOutAndFills(ShapeMesh mesh, MeshShape shape, int vertices)
    {
        Assert.Equal(vertices, mesh.Positions.Length);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int v = 0; v < mesh.Positions.Length; v += 3)
        {
            Vector3 a = mesh.Positions[v], b = mesh.Positions[v + 1], c = mesh.Positions[v + 2];
            // Normals are shared through an index per corner; the first corner's is enough to tell
            // the outer side.
            var normal = mesh.Normals[mesh.NormalOf[v]];
            // On screen (x right, y up, depth away) a front face runs counter-clockwise, which
            // makes its right-hand normal point away from the outside it shows.
            var cross = Vector3.Cross(b - a, c - a);
            // For a = (0,0,0), b = (1,0,0), c = (0,1,0) the cross product is (0,0,1), into the
            // depth, and the outward normal (0,0,-1) gives -1. A triangle without area gives 0 and
            // fails too.
            Assert.True(Vector3.Dot(cross, normal) < 0, $"{shape} triangle {v / 3} is wound inward");
            min = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
            max = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
        }
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 4);
        Assert.True(Vector3.Distance(max, -min) < 1e-4f, $"{shape} is not centred");
        // An upper limit only, so flat shapes pass; as the mesh is centred, it bounds the lower
        // side as well.
        Assert.True(max.X <= 0.5f + 1e-5f && max.Y <= 0.5f + 1e-5f && max.Z <= 0.5f + 1e-5f);
    }

    [Theory]
    [InlineData(MeshShape.Box, true)]
    [InlineData(MeshShape.Sphere, true)]
    [InlineData(MeshShape.Cylinder, true)]
    [InlineData(MeshShape.Plane, false)]
    [InlineData(MeshShape.Quad, false)]
    public void Solid_shapes_are_closed_and_flat_ones_open(MeshShape shape, bool closed) =>
        Assert.Equal(closed, ShapeMeshes.Get(shape).Closed);

    [Fact]
    public void A_box_missing_one_triangle_is_open()
    {
        var box = ShapeMeshes.Get(MeshShape.Box);
        // Drops the first triangle's three corners with their normal indices. Normals stays whole
        // because the remaining indices still point into it. No shape is passed in, so Closed has
        // to follow from the triangles.
        var cut = new ShapeMesh(box.Positions[3..], box.NormalOf[3..], box.Normals);
        Assert.False(cut.Closed);
    }
}
