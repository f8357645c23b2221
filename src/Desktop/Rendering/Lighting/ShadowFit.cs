using System.Numerics;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Fits the sun's orthographic view to what a camera sees: the camera's view volume, cut to the
/// depths where there is something to see, seen from the light; deepened towards the sun so that
/// anything between the sun and that volume still casts into it. Works for any camera and light
/// orientation. The box holds the view with room to spare and stands on a coarse grid, its depths
/// too, so a pan or a moving caster changes it only now and then, and the still casters' map drawn
/// for it serves many frames; on the grid it moves by whole texels, so the shadows keep still.
/// </summary>
internal struct ShadowFit
{
    /// <summary>Light-space extents grow in steps of this share, so a pan does not resize the texels.</summary>
    const float ExtentStep = 1.125f;
    /// <summary>The box's corner and depths stand on a grid of this share of its width.</summary>
    const int GridSteps = 8;

    Quaternion toLight;
    float nearestToSun;

    /// <summary>World to light clip space: x and y in -1..1 across the map, depth -1 nearest the sun.</summary>
    public Matrix4x4 ViewProjection;
    /// <summary>World units per shadow texel, and the depth range in world units.</summary>
    public float TexelSize, DepthRange;

    public void Begin(Quaternion lightRotation)
    {
        toLight = Quaternion.Conjugate(lightRotation);
        LightForward = Vector3.Transform(Vector3.UnitZ, lightRotation);
        LightRight = Vector3.Transform(Vector3.UnitX, lightRotation);
        LightUp = Vector3.Transform(Vector3.UnitY, lightRotation);
        nearestToSun = float.MaxValue;
    }

    /// <summary>The way the sunlight goes.</summary>
    public Vector3 LightForward { get; private set; }
    /// <summary>The world's ways along the map's width and height.</summary>
    public Vector3 LightRight { get; private set; }
    public Vector3 LightUp { get; private set; }

    /// <summary>A caster, by its centre and how far it reaches towards the sun: the box reaches back far enough to hold it.</summary>
    public void AddCaster(Vector3 centre, float reachTowardsSun) =>
        nearestToSun = MathF.Min(nearestToSun, Vector3.Dot(centre, LightForward) - reachTowardsSun);

    /// <summary>
    /// Ends the fit for a camera whose visible things lie between nearDepth and farDepth in front
    /// of it. Returns false when there is nothing to fit.
    /// </summary>
    public bool End(Engine.Camera cam, float nearDepth, float farDepth, int resolution)
    {
        if (!(farDepth > nearDepth)) return false;
        var node = cam.Node;
        var position = node.WorldPosition;
        var rotation = node.WorldRotation;
        float aspect = Engine.Camera.Aspect;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            float depth = (corner & 4) == 0 ? nearDepth : farDepth;
            float halfHeight = cam.Orthographic ? cam.OrthographicSize : MathF.Tan(cam.FieldOfView * MathF.PI / 360f) * depth;
            var view = new Vector3(((corner & 1) == 0 ? -1f : 1f) * halfHeight * aspect, ((corner & 2) == 0 ? -1f : 1f) * halfHeight, depth);
            var light = Vector3.Transform(position + Vector3.Transform(view, rotation), toLight);
            min = Vector3.Min(min, light);
            max = Vector3.Max(max, light);
        }
        min.Z = MathF.Min(min.Z, nearestToSun);

        // Wide enough to hold the view and a texel each side with the corner put down a whole
        // grid step; a grid step is then a whole number of texels.
        float viewExtent = MathF.Max(max.X - min.X, max.Y - min.Y);
        float extent = Step(viewExtent / (1f - 1f / GridSteps - 2f / resolution));
        TexelSize = extent / resolution;
        float grid = extent / GridSteps;
        float left = Down(min.X - TexelSize, grid), bottom = Down(min.Y - TexelSize, grid);
        float near = Down(min.Z - TexelSize, grid);
        DepthRange = -Down(-(max.Z + TexelSize), grid) - near;

        var projection = new Matrix4x4
        {
            M11 = 2f / extent,
            M22 = 2f / extent,
            M33 = 2f / DepthRange,
            M41 = -(2f * left + extent) / extent,
            M42 = -(2f * bottom + extent) / extent,
            M43 = -(2f * near + DepthRange) / DepthRange,
            M44 = 1f,
        };
        ViewProjection = Matrix4x4.CreateFromQuaternion(toLight) * projection;
        return true;
    }

    static float Down(float x, float step) => MathF.Floor(x / step) * step;

    static float Step(float extent)
    {
        float stepped = 1f;
        while (stepped < extent) stepped *= ExtentStep;
        return stepped;
    }
}
