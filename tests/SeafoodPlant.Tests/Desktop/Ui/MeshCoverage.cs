using System.Numerics;
using SeafoodPlant.Desktop;

namespace SeafoodPlant.Tests.Desktop.Ui;

/// <summary>What a built mesh covers on the screen, and which texture point shows there.</summary>
static class MeshCoverage
{
    /// <summary>The texture coordinates (as the GPU reads them, row 0 at the top) at a pixel, or null where no triangle lies.</summary>
    public static Vector2? TexCoordAt(UiMesh mesh, Vector2 p)
    {
        for (int i = 0; i + 2 < mesh.Count; i += 3)
        {
            Vector2 a = mesh.Positions[i], b = mesh.Positions[i + 1], c = mesh.Positions[i + 2];
            float area = Cross(a, b, c);
            if (MathF.Abs(area) < 1e-6f) continue;
            float wa = Cross(p, b, c) / area, wb = Cross(a, p, c) / area, wc = 1f - wa - wb;
            if (wa < -1e-6f || wb < -1e-6f || wc < -1e-6f) continue;
            return mesh.TexCoords[i] * wa + mesh.TexCoords[i + 1] * wb + mesh.TexCoords[i + 2] * wc;
        }
        return null;
    }

    public static bool Covers(UiMesh mesh, Vector2 p) => TexCoordAt(mesh, p) != null;

    /// <summary>The screen area of all triangles; overlapping ones would count twice.</summary>
    public static float Area(UiMesh mesh)
    {
        float sum = 0f;
        for (int i = 0; i + 2 < mesh.Count; i += 3) sum += MathF.Abs(Cross(mesh.Positions[i], mesh.Positions[i + 1], mesh.Positions[i + 2])) / 2f;
        return sum;
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
