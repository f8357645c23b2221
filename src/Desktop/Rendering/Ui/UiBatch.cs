using System.Numerics;
using Raylib_cs;
using Material = SeafoodPlant.Engine.Material;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Everything the interface draws in a frame, images and glyphs alike, as textured, coloured
/// triangles in window pixels in draw order: gathered in one array, uploaded once at End, and
/// drawn as runs, one draw call for each stretch that shares a texture, a material and a clip.
/// Runs without a material use raylib's default shader. Needs the graphics context until Dispose.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    struct Run
    {
        public int First, Count;
        public uint Texture;
        public UiShaderProgram? Program;
        public Material? Material;
        public float PixelsPerUnit;
        public int Clip;
    }

    readonly GpuList<UiVertex> vertices = new(1 << 12);
    readonly int mvpLocation, tintLocation, textureLocation;
    Run[] runs = new Run[64];
    int runCount;
    // Scissor rectangles in window pixels from the top-left corner; a run's clip indexes them, -1 for none.
    (int X, int Y, int Width, int Height)[] clips = new (int, int, int, int)[16];
    int clipCount, clip = -1;
    Matrix4x4 mvp;
    Vector2 screen;

    public UiBatch()
    {
        int* locs = Rlgl.GetShaderLocsDefault();
        mvpLocation = locs[(int)ShaderLocationIndex.MatrixMvp];
        tintLocation = locs[(int)ShaderLocationIndex.ColorDiffuse];
        textureLocation = locs[(int)ShaderLocationIndex.MapAlbedo];
    }

    /// <summary>The draw calls the last End made.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame in a screen of this many pixels, counted from its top-left corner.</summary>
    public void Begin(int width, int height)
    {
        mvp = Raymath.MatrixOrtho(0, width, height, 0, -10, 10);
        screen = new Vector2(width, height);
        vertices.Clear();
        runCount = 0;
        clipCount = 0;
        clip = -1;
    }

    /// <summary>
    /// Room for n corners (whole triangles) drawn with the texture of this id, through the program
    /// with the material's uniforms when one is given, after everything taken before.
    /// </summary>
    public Span<UiVertex> Take(int n, uint texture, UiShaderProgram? program = null, Material? material = null, float pixelsPerUnit = 0f)
    {
        if (runCount == 0 || !Continues(runs[runCount - 1], texture, program, material, pixelsPerUnit))
        {
            if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
            runs[runCount++] = new Run
            {
                First = vertices.Count,
                Texture = texture,
                Program = program,
                Material = material,
                PixelsPerUnit = pixelsPerUnit,
                Clip = clip,
            };
        }
        runs[runCount - 1].Count += n;
        return vertices.Take(n);
    }

    bool Continues(in Run run, uint texture, UiShaderProgram? program, Material? material, float pixelsPerUnit) =>
        run.Texture == texture && run.Program == program && run.Material == material && run.PixelsPerUnit == pixelsPerUnit && run.Clip == clip;

    /// <summary>
    /// A glyph's picture: a rectangle of the texture (in texels) on the quad with these corners,
    /// cut along the diagonal from the upper-left one as raylib cuts its quads.
    /// </summary>
    public void Quad(uint texture, int textureWidth, int textureHeight, in Rectangle source, Vector2 upperLeft, Vector2 lowerLeft, Vector2 lowerRight, Vector2 upperRight, uint color)
    {
        float w = textureWidth, h = textureHeight;
        var s0t0 = new Vector2(source.X / w, source.Y / h);
        var s0t1 = new Vector2(source.X / w, (source.Y + source.Height) / h);
        var s1t1 = new Vector2((source.X + source.Width) / w, (source.Y + source.Height) / h);
        var s1t0 = new Vector2((source.X + source.Width) / w, source.Y / h);
        var v = Take(6, texture);
        v[0] = v[3] = new UiVertex(upperLeft, s0t0, color);
        v[1] = new UiVertex(lowerLeft, s0t1, color);
        v[2] = v[4] = new UiVertex(lowerRight, s1t1, color);
        v[5] = new UiVertex(upperRight, s1t0, color);
    }

    /// <summary>Keeps what is taken from now on inside this rectangle of window pixels (from the top-left corner).</summary>
    public void Clip(int x, int y, int width, int height)
    {
        if (clipCount == clips.Length) Array.Resize(ref clips, clips.Length * 2);
        clips[clipCount] = (x, y, width, height);
        clip = clipCount++;
    }

    /// <summary>Lets what is taken from now on draw anywhere.</summary>
    public void Unclip() => clip = -1;

    /// <summary>Uploads the frame's corners and draws its runs in order.</summary>
    public void End()
    {
        DrawCalls = 0;
        if (runCount == 0) return;
        vertices.Upload();
        int scissor = -1;
        for (int r = 0; r < runCount; r++)
        {
            ref readonly var run = ref runs[r];
            if (run.Clip != scissor)
            {
                scissor = run.Clip;
                if (scissor < 0) Raylib.EndScissorMode();
                else Raylib.BeginScissorMode(clips[scissor].X, clips[scissor].Y, clips[scissor].Width, clips[scissor].Height);
            }
            Draw(run);
        }
        if (scissor >= 0) Raylib.EndScissorMode();
    }

    void Draw(in Run run)
    {
        var program = run.Program;
        Rlgl.EnableShader(program?.Id ?? Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(program?.MvpLocation ?? mvpLocation, mvp);
        var white = Vector4.One;
        Rlgl.SetUniform(program?.TintLocation ?? tintLocation, &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(program?.TextureLocation ?? textureLocation, &slot, (int)ShaderUniformDataType.Int, 1);
        if (program != null && run.Material != null) program.SetUniforms(run.Material, screen, run.PixelsPerUnit);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(run.Texture);
        vertices.Draw(run.First, run.Count);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        DrawCalls++;
    }

    public void Dispose() => vertices.Dispose();
}
