using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Known shapes in known places for checking the renderer by its pixels: a red box on the left,
/// a green box on the right, a blue sphere below them, and a plume of particles at the bottom.
/// The boxes are turned so three faces show, each shaded differently. A white badge on the UI
/// layer sits behind the sphere, yet shows in front of it: a second camera draws only that layer,
/// after the first, clearing depth alone. A short tone loops, to exercise the sound device.
/// </summary>
public static class RenderCheckScene
{
    public const string NAME = "RenderCheck";

    public static readonly Vector3 RedBox = new(-1.2f, 1.5f, 0f);
    public static readonly Vector3 GreenBox = new(1.2f, 1.5f, 0f);
    public static readonly Vector3 BlueSphere = new(0f, -1.2f, 0f);
    public static readonly Vector3 Badge = new(0.45f, -1.2f, 3f);
    public const float BoxSize = 1.2f, SphereSize = 2f, BadgeSize = 0.5f;
    public static readonly Color Background = new(0.1f, 0.1f, 0.15f);

    public static void Register() => SceneRegistry.Register(NAME, static _ => Build());

    static void Build()
    {
        var camera = CheckStage.MainCamera(Background);
        camera.OrthographicSize = 4f;

        var overlay = new Node("Overlay") { LocalPosition = camera.Node.LocalPosition }.AddComponent<Camera>();
        overlay.OrthographicSize = camera.OrthographicSize;
        overlay.Depth = 1f;
        overlay.ClearFlags = CameraClear.DepthOnly;
        overlay.CullingMask = Layers.Mask("UI");

        CheckStage.Sun();

        Shape("RedBox", MeshShape.Box, RedBox, BoxSize, new Color(0.9f, 0.1f, 0.1f), new Vector3(-25f, 40f, 0f));
        Shape("GreenBox", MeshShape.Box, GreenBox, BoxSize, new Color(0.1f, 0.8f, 0.2f), new Vector3(-25f, -40f, 0f));
        Shape("BlueSphere", MeshShape.Sphere, BlueSphere, SphereSize, new Color(0.15f, 0.3f, 0.95f), Vector3.Zero);
        Shape("Badge", MeshShape.Box, Badge, BadgeSize, new Color(1f, 1f, 1f), Vector3.Zero).Node.Layer = Layers.UI;

        var sparks = new Node("Sparks") { LocalPosition = new Vector3(0f, -3.4f, 0f), LocalEulerAngles = new Vector3(-90f, 0f, 0f) }
            .AddComponent<ParticleEmitter>();
        sparks.StartColor = new Color(1f, 0.85f, 0.3f);
        sparks.StartSize = 0.12f;
        sparks.StartSpeed = 1.5f;
        sparks.SpreadAngle = 25f;
        sparks.EmissionRate = 40f;
        sparks.Lifetime = 0.6f;

        new Node("Ear").AddComponent<AudioListener>();
        var tone = new Node("Tone");
        tone.SetActive(false);
        var source = tone.AddComponent<AudioSource>();
        source.Clip = ToneClip.Make("Tone", 440f, 0.1f);
        source.Loop = true;
        source.Volume = 0.2f;
        tone.SetActive(true);
    }

    static MeshRenderer Shape(string name, MeshShape shape, Vector3 position, float size, Color color, Vector3 euler)
    {
        var r = new Node(name) { LocalPosition = position, LocalEulerAngles = euler }.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Size = new Vector3(size);
        r.Color = color;
        return r;
    }
}
