using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// World points to raylib's screen pixels (from the top-left corner, y down) as a canvas batch's
/// camera sees them, or as they stand when the batch has no camera. The camera's matrices are
/// worked out once per batch rather than once per point.
/// </summary>
internal readonly struct ScreenProjection
{
    readonly Matrix4x4 viewProjection;
    readonly bool throughCamera, perspective;
    readonly float width, height;

    ScreenProjection(Matrix4x4 viewProjection, bool throughCamera, bool perspective, float width, float height)
    {
        this.viewProjection = viewProjection;
        this.throughCamera = throughCamera;
        this.perspective = perspective;
        this.width = width;
        this.height = height;
    }

    public static ScreenProjection For(Engine.Camera? camera, float width, float height) =>
        camera == null
            ? new ScreenProjection(Matrix4x4.Identity, false, false, width, height)
            : new ScreenProjection(camera.ViewMatrix * camera.ProjectionMatrix, true, !camera.Orthographic, width, height);

    /// <summary>The pixel a world point lands on; the same as the camera's WorldToScreenPoint, turned to count rows from the top.</summary>
    public Vector2 Project(Vector3 world)
    {
        if (!throughCamera) return new Vector2(world.X, height - world.Y);
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        float w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        return new Vector2((clip.X / w + 1f) * 0.5f * width, height - (clip.Y / w + 1f) * 0.5f * height);
    }

    /// <summary>Whether a perspective camera sees the point from behind, where projecting it would turn it inside out.</summary>
    public bool Behind(Vector3 world) =>
        perspective && Vector4.Transform(new Vector4(world, 1f), viewProjection).W <= 0f;
}
