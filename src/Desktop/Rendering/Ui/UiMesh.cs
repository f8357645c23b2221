using System.Numerics;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The triangles of one graphic, in one colour, reused for every graphic of every frame. Texture
/// coordinates are given with v up, as the sprite is seen; they are stored the way the GPU reads
/// a picture uploaded from the top row down.
/// </summary>
internal sealed class UiMesh
{
    /// <summary>Nine slices of two triangles: the most any image needs.</summary>
    public const int Capacity = 54;

    public readonly Vector2[] Positions = new Vector2[Capacity];
    public readonly Vector2[] TexCoords = new Vector2[Capacity];
    public int Count { get; private set; }
    /// <summary>RGBA bytes, red in the lowest byte.</summary>
    public uint Color { get; private set; }

    public void Clear(uint color)
    {
        Count = 0;
        Color = color;
    }

    public void Triangle(Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC)
    {
        if (Count + 3 > Capacity) throw new InvalidOperationException("a graphic's mesh holds at most " + Capacity + " vertices");
        Add(a, uvA);
        Add(b, uvB);
        Add(c, uvC);
    }

    /// <summary>The part of the quad between two fractions, showing the sprite between two texture fractions.</summary>
    public void Quad(in ScreenQuad quad, float u0, float v0, float u1, float v1, float s0, float t0, float s1, float t1)
    {
        var ll = quad.At(u0, v0);
        var lr = quad.At(u1, v0);
        var ur = quad.At(u1, v1);
        var ul = quad.At(u0, v1);
        Triangle(ll, new(s0, t0), lr, new(s1, t0), ur, new(s1, t1));
        Triangle(ll, new(s0, t0), ur, new(s1, t1), ul, new(s0, t1));
    }

    void Add(Vector2 position, Vector2 uv)
    {
        Positions[Count] = position;
        TexCoords[Count] = new Vector2(uv.X, 1f - uv.Y);
        Count++;
    }
}
