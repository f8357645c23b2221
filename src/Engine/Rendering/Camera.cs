using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Looks along its node's forward axis (local +z), with its node's up as screen up. Screen points
/// are in pixels of the screen Platform reports, from the bottom-left corner, y up; their z is
/// the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic = true;
    /// <summary>Half the height of the view in world units, when orthographic.</summary>
    public float OrthographicSize = 5f;
    /// <summary>Vertical field of view in degrees, when not orthographic.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    public CameraClear ClearFlags = CameraClear.SolidColor;
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Bits of the render layers this camera draws (see Layers).</summary>
    public int CullingMask = Layers.Everything;
    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth;
    public bool IsMain;

    /// <summary>The first live camera marked as the main one, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderScene.Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].IsMain) return cameras[i];
            return null;
        }
    }

    public static float Aspect => (float)Math.Max(1, Platform.ScreenWidth) / Math.Max(1, Platform.ScreenHeight);

    public bool Renders(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to view space: x right, y up, z the distance in front.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var node = Node;
            return Matrix4x4.CreateTranslation(-node.WorldPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(node.WorldRotation));
        }
    }

    /// <summary>View space to clip space, depth -1 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClip, f = FarClip, aspect = Aspect;
            var m = new Matrix4x4();
            if (Orthographic)
            {
                m.M11 = 1f / (OrthographicSize * aspect);
                m.M22 = 1f / OrthographicSize;
                m.M33 = 2f / (f - n);
                m.M43 = -(f + n) / (f - n);
                m.M44 = 1f;
            }
            else
            {
                float cot = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
                m.M11 = cot / aspect;
                m.M22 = cot;
                m.M33 = (f + n) / (f - n);
                m.M34 = 1f;
                m.M43 = -2f * f * n / (f - n);
            }
            return m;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f * Platform.ScreenWidth, (clip.Y / w + 1f) * 0.5f * Platform.ScreenHeight, view.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float nx = screen.X / Platform.ScreenWidth * 2f - 1f;
        float ny = screen.Y / Platform.ScreenHeight * 2f - 1f;
        float halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * MathF.PI / 360f) * screen.Z;
        var view = new Vector3(nx * halfHeight * Aspect, ny * halfHeight, screen.Z);
        return Node.WorldPosition + Vector3.Transform(view, Node.WorldRotation);
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
        var direction = Orthographic ? Node.Forward : Vector3.Normalize(origin - Node.WorldPosition);
        return new Ray(origin, direction);
    }

    protected override void OnEnable() => world!.Render.Cameras.Add(this);
    protected override void OnDisable() => world!.Render.Cameras.Remove(this);
}
