using System.Numerics;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Coloured triangles gathered in our own arrays and drawn with raylib's default shader in one
/// draw call per flush. Going through rlgl's immediate mode would cost two native calls per
/// vertex; this costs two buffer uploads and one draw per flush.
/// </summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    /// <summary>Vertices per flush: 64 K, about a megabyte of buffers.</summary>
    public const int Capacity = 1 << 16;

    public readonly Vector3[] Positions = new Vector3[Capacity];
    /// <summary>RGBA bytes, red in the lowest byte.</summary>
    public readonly uint[] Colors = new uint[Capacity];

    readonly uint vao, positionBuffer, colorBuffer;
    readonly int mvpLocation, tintLocation, textureLocation;
    int count;
    Matrix4x4 mvpForShader;

    public TriangleBatch()
    {
        int* locs = Rlgl.GetShaderLocsDefault();
        mvpLocation = locs[(int)ShaderLocationIndex.MatrixMvp];
        tintLocation = locs[(int)ShaderLocationIndex.ColorDiffuse];
        textureLocation = locs[(int)ShaderLocationIndex.MapAlbedo];
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positionBuffer = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(Vector3), true);
        Rlgl.SetVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexPosition]);
        colorBuffer = Rlgl.LoadVertexBuffer(null, Capacity * sizeof(uint), true);
        Rlgl.SetVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute((uint)locs[(int)ShaderLocationIndex.VertexColor]);
        Rlgl.DisableVertexArray();
    }

    /// <summary>World to clip space for what is added from now on; flushes what came before.</summary>
    public void SetViewProjection(in Matrix4x4 viewProjection)
    {
        Flush();
        // The shader reads columns where System.Numerics keeps rows.
        mvpForShader = Matrix4x4.Transpose(viewProjection);
    }

    /// <summary>Makes room for n vertices and returns where they go in Positions and Colors.</summary>
    public int Take(int n)
    {
        if (count + n > Capacity) Flush();
        int start = count;
        count += n;
        return start;
    }

    public void Flush()
    {
        if (count == 0) return;
        Rlgl.DrawRenderBatchActive(); // whatever raylib queued before us is drawn first
        fixed (Vector3* p = Positions) Rlgl.UpdateVertexBuffer(positionBuffer, p, count * sizeof(Vector3), 0);
        fixed (uint* c = Colors) Rlgl.UpdateVertexBuffer(colorBuffer, c, count * sizeof(uint), 0);
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(mvpLocation, mvpForShader);
        var white = Vector4.One;
        Rlgl.SetUniform(tintLocation, &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(textureLocation, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault()); // plain white, so vertex colours show as they are
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(0, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        count = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(positionBuffer);
        Rlgl.UnloadVertexBuffer(colorBuffer);
        Rlgl.UnloadVertexArray(vao);
    }
}
