using System.Numerics;
using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Textured, coloured triangles in window pixels, gathered in our own arrays and drawn with
/// raylib's default shader: one draw call for each run of one texture, two buffer uploads and
/// no native call per vertex.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    public const int Capacity = 1 << 14;

    readonly Vector2[] positions = new Vector2[Capacity];
    readonly Vector2[] texCoords = new Vector2[Capacity];
    readonly uint[] colors = new uint[Capacity];
    readonly uint vao, positionBuffer, texCoordBuffer, colorBuffer;
    readonly int mvpLocation, tintLocation, textureLocation;
    int count;
    uint texture;
    Matrix4x4 mvp;

    public UiBatch()
    {
        int* locs = Rlgl.GetShaderLocsDefault();
        mvpLocation = locs[(int)ShaderLocationIndex.MatrixMvp];
        tintLocation = locs[(int)ShaderLocationIndex.ColorDiffuse];
        textureLocation = locs[(int)ShaderLocationIndex.MapAlbedo];
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positionBuffer = Attribute(locs[(int)ShaderLocationIndex.VertexPosition], Capacity * sizeof(Vector2), 2, Rlgl.FLOAT, false);
        texCoordBuffer = Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], Capacity * sizeof(Vector2), 2, Rlgl.FLOAT, false);
        colorBuffer = Attribute(locs[(int)ShaderLocationIndex.VertexColor], Capacity * sizeof(uint), 4, Rlgl.UNSIGNED_BYTE, true);
        Rlgl.DisableVertexArray();
    }

    static uint Attribute(int location, int bytes, int components, int type, bool normalized)
    {
        uint buffer = Rlgl.LoadVertexBuffer(null, bytes, true);
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }

    /// <summary>Object to clip space, in the column order the shader reads.</summary>
    public void SetProjection(in Matrix4x4 projection)
    {
        Flush();
        mvp = projection;
    }

    /// <summary>Adds the mesh with the texture of this id; a change of texture draws what came before.</summary>
    public void Add(UiMesh mesh, uint textureId)
    {
        int n = mesh.Count;
        if (count > 0 && (textureId != texture || count + n > Capacity)) Flush();
        texture = textureId;
        mesh.Positions.AsSpan(0, n).CopyTo(positions.AsSpan(count));
        mesh.TexCoords.AsSpan(0, n).CopyTo(texCoords.AsSpan(count));
        colors.AsSpan(count, n).Fill(mesh.Color);
        count += n;
    }

    public void Flush() => Flush(null);

    /// <summary>Draws what is gathered, through the material shader when one is given.</summary>
    public void Flush(UiShaderProgram? program)
    {
        if (count == 0) return;
        Rlgl.DrawRenderBatchActive(); // what raylib queued before us is drawn first
        fixed (Vector2* p = positions) Rlgl.UpdateVertexBuffer(positionBuffer, p, count * sizeof(Vector2), 0);
        fixed (Vector2* t = texCoords) Rlgl.UpdateVertexBuffer(texCoordBuffer, t, count * sizeof(Vector2), 0);
        fixed (uint* c = colors) Rlgl.UpdateVertexBuffer(colorBuffer, c, count * sizeof(uint), 0);
        Rlgl.EnableShader(program?.Id ?? Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(program?.MvpLocation ?? mvpLocation, mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(program?.TintLocation ?? tintLocation, &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(program?.TextureLocation ?? textureLocation, &slot, (int)ShaderUniformDataType.Int, 1);
        program?.SetUniforms();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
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
        Rlgl.UnloadVertexBuffer(texCoordBuffer);
        Rlgl.UnloadVertexBuffer(colorBuffer);
        Rlgl.UnloadVertexArray(vao);
    }
}
