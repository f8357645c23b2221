using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>The built-in shapes, made once, each filling the unit cube centred on the origin.</summary>
internal static class ShapeMeshes
{
    /// <summary>Latitude bands and longitude slices of the sphere; the cylinder uses the same slices.</summary>
    public const int SphereBands = 8, Slices = 12;
    /// <summary>The same for the simpler sphere and cylinder drawn where they are a few pixels across.</summary>
    public const int SimpleBands = 4, SimpleSlices = 8;
    /// <summary>The same for the tiny sphere and cylinder drawn where they are a very few pixels across.</summary>
    public const int TinyBands = 3, TinySlices = 6;

    static readonly ShapeMesh[] meshes = { Box(), Sphere(SphereBands, Slices), Cylinder(Slices), Plane(), Quad() };
    static readonly ShapeMesh?[] simple = { null, Sphere(SimpleBands, SimpleSlices), Cylinder(SimpleSlices), null, null };
    static readonly ShapeMesh?[] tiny = { null, Sphere(TinyBands, TinySlices), Cylinder(TinySlices), null, null };

    public static ShapeMesh Get(MeshShape shape) => meshes[(int)shape];

    /// <summary>A coarser mesh of the shape for drawings too small to show the difference, or null where the shape has nothing to spare.</summary>
    public static ShapeMesh? Simple(MeshShape shape) => simple[(int)shape];

    /// <summary>A coarser mesh again, for drawings smaller still, or null where the shape has nothing to spare.</summary>
    public static ShapeMesh? Tiny(MeshShape shape) => tiny[(int)shape];

    static ShapeMesh Box()
    {
        var b = new ShapeMeshBuilder();
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                // For axis 0 and sign -1, n is (-1, 0, 0) and the corners are (-0.5, ±0.5, ±0.5).
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3) * 0.5f;
                var v = Axis((axis + 2) % 3) * 0.5f;
                var c = n * 0.5f;
                b.Quad(c - u - v, c + u - v, c + u + v, c - u + v, b.Normal(n));
            }
        return b.Build();
    }

    static ShapeMesh Sphere(int bands, int slices)
    {
        var b = new ShapeMeshBuilder();
        var ring = new ushort[bands + 1, slices + 1];
        var point = new Vector3[bands + 1, slices + 1];
        for (int i = 0; i <= bands; i++)
            for (int j = 0; j <= slices; j++)
            {
                float theta = MathF.PI * i / bands, phi = 2f * MathF.PI * (j % slices) / slices;
                var p = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi)) * 0.5f;
                point[i, j] = p;
                // One normal per pole and per point of each ring; the seam repeats the first slice.
                bool pole = i == 0 || i == bands;
                ring[i, j] = pole && j > 0 ? ring[i, 0] : j == slices ? ring[i, 0] : b.Normal(p);
            }
        for (int i = 0; i < bands; i++)
            for (int j = 0; j < slices; j++)
            {
                // Each band is a row of quads; at the poles a quad folds to one triangle.
                if (i > 0) b.Triangle(point[i, j], ring[i, j], point[i, j + 1], ring[i, j + 1], point[i + 1, j + 1], ring[i + 1, j + 1]);
                if (i < bands - 1) b.Triangle(point[i, j], ring[i, j], point[i + 1, j + 1], ring[i + 1, j + 1], point[i + 1, j], ring[i + 1, j]);
            }
        return b.Build();
    }

    static ShapeMesh Cylinder(int slices)
    {
        var b = new ShapeMeshBuilder();
        var side = new ushort[slices];
        var rim = new Vector3[slices];
        for (int j = 0; j < slices; j++)
        {
            float phi = 2f * MathF.PI * j / slices;
            rim[j] = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi)) * 0.5f;
            side[j] = b.Normal(rim[j]);
        }
        ushort top = b.Normal(Vector3.UnitY), bottom = b.Normal(-Vector3.UnitY);
        var up = new Vector3(0f, 0.5f, 0f);
        for (int j = 0; j < slices; j++)
        {
            int k = (j + 1) % slices;
            b.Triangle(rim[j] - up, side[j], rim[k] - up, side[k], rim[k] + up, side[k]);
            b.Triangle(rim[j] - up, side[j], rim[k] + up, side[k], rim[j] + up, side[j]);
            b.Triangle(up, top, rim[j] + up, top, rim[k] + up, top);
            b.Triangle(-up, bottom, rim[k] - up, bottom, rim[j] - up, bottom);
        }
        return b.Build();
    }

    static ShapeMesh Plane()
    {
        var b = new ShapeMeshBuilder();
        b.Quad(new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f), b.Normal(Vector3.UnitY));
        return b.Build();
    }

    static ShapeMesh Quad()
    {
        var b = new ShapeMeshBuilder();
        // Faces -Z, towards a viewer looking along +Z.
        b.Quad(new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f), b.Normal(-Vector3.UnitZ));
        return b.Build();
    }

    static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
