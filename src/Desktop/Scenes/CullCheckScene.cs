using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// What the renderer leaves out and what it must not, in known places for checking it by its
/// pixels: a yard seen straight from above, a tall post out of the view on the sun's side whose
/// shadow reaches into it, and two boxes side by side, the second mirrored (a negative width),
/// whose tops must show alike.
/// </summary>
public static class CullCheckScene
{
    public const string NAME = "CullCheck";

    /// <summary>The sun goes down and towards +z, so the post at low z throws its shadow up the screen.</summary>
    public static readonly Vector3 SunAngles = new(45f, 0f, 0f);
    public const float ViewHalfHeight = 4f;
    public static readonly Vector3 Post = new(0f, 4f, -6f), PostSize = new(0.8f, 8f, 0.8f);
    public static readonly Vector3 Box = new(-1.2f, 0.5f, 2.5f), MirroredBox = new(1.2f, 0.5f, 2.5f);
    public static readonly Color Yard = new(0.6f, 0.6f, 0.6f), BoxColor = new(0.2f, 0.5f, 0.85f);

    public static void Register() => SceneRegistry.Register(NAME, static _ => Build());

    /// <summary>A yard point in the post's shadow: at 45° the shadow runs as far along z as the post is tall.</summary>
    public static Vector3 InShadow() => new(0f, 0f, -2f);

    /// <summary>Open yard in the sun at the same depth.</summary>
    public static Vector3 InLight() => new(1.6f, 0f, -2f);

    static void Build()
    {
        var camera = new Node("Camera") { LocalPosition = new Vector3(0f, 20f, 0f), LocalEulerAngles = new Vector3(90f, 0f, 0f) }.AddComponent<Camera>();
        camera.OrthographicSize = ViewHalfHeight;
        camera.FarClip = 100f;
        camera.BackgroundColor = new Color(0.55f, 0.7f, 0.85f);
        camera.IsMain = true;

        var sun = new Node("Sun") { LocalEulerAngles = SunAngles }.AddComponent<Light>();
        sun.Shadows = LightShadows.Hard;

        Shape("Yard", MeshShape.Plane, Vector3.Zero, new Vector3(20f, 1f, 20f), Yard);
        Shape("Post", MeshShape.Box, Post, PostSize, new Color(0.8f, 0.5f, 0.2f));
        Shape("Box", MeshShape.Box, Box, Vector3.One, BoxColor);
        Shape("MirroredBox", MeshShape.Box, MirroredBox, new Vector3(-1f, 1f, 1f), BoxColor);
    }

    static void Shape(string name, MeshShape shape, Vector3 position, Vector3 size, Color color)
    {
        var r = new Node(name) { LocalPosition = position }.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Size = size;
        r.Color = color;
    }
}
