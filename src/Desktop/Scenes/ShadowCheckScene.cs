using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Light and shadow in known places, for checking the renderer by its pixels: a grey yard seen
/// from a camera pitched 55° down and turned, a tall post whose shadow the sun throws across the
/// yard, a thin post beside it that casts no shadow (its shadow would cross the sunny spot), and a
/// block whose top and two sides show in different shades. One scene for each of the sun's shadow
/// modes, named by it ("ShadowCheck.Hard"). The yard and the post are marked as never moving, the
/// block is not, so it is drawn over the still shapes' map each frame; "ShadowCheck.Wandering" is
/// the hard one whose camera pans and zooms, whose sun turns, whose post moves and whose block
/// moves across the yard in its first frames before all go back, so that from its sixth frame on
/// it must look as the hard one does.
/// </summary>
public static class ShadowCheckScene
{
    public const string NAME = "ShadowCheck";
    public const string WANDERING = NAME + ".Wandering";

    public static readonly Vector3 SunAngles = new(50f, -35f, 0f);
    public static readonly Vector3 CameraAngles = new(55f, 30f, 0f);
    public static readonly Vector3 Post = new(0f, 2f, 0f), PostSize = new(1f, 4f, 1f);
    public static readonly Vector3 Block = new(3f, 0.75f, -2.5f), BlockSize = new(1.5f);
    public const float YardSize = 14f;
    public static readonly Color Yard = new(0.6f, 0.6f, 0.6f), PostColor = new(0.8f, 0.5f, 0.2f), BlockColor = new(0.2f, 0.5f, 0.85f);

    public static string NameFor(LightShadows mode) => NAME + "." + mode;

    public static void Register()
    {
        foreach (var mode in Enum.GetValues<LightShadows>())
            SceneRegistry.Register(NameFor(mode), _ => Build(mode));
        SceneRegistry.Register(WANDERING, _ => Build(LightShadows.Hard).AddComponent<Wander>());
    }

    /// <summary>Where the post's shadow falls on the yard: the yard point whose line to the sun passes through the post's middle.</summary>
    public static Vector3 InShadow()
    {
        var towardsSun = -Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(SunAngles));
        return Post - towardsSun * (Post.Y / towardsSun.Y);
    }

    /// <summary>Open yard in the sun, as far from the post as the shadow point but on the far side.</summary>
    public static Vector3 InLight()
    {
        var shadow = InShadow();
        return new Vector3(-shadow.X, 0f, -shadow.Z);
    }

    /// <summary>The post that casts no shadow: its middle stands on the sunny spot's line to the sun.</summary>
    public static Vector3 Unshadowed()
    {
        var towardsSun = -Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(SunAngles));
        return InLight() + towardsSun * (UnshadowedSize.Y / 2f / towardsSun.Y);
    }

    public static readonly Vector3 UnshadowedSize = new(0.3f, 2f, 0.3f);

    static Node Build(LightShadows mode)
    {
        var cameraNode = new Node("Camera") { LocalEulerAngles = CameraAngles };
        cameraNode.LocalPosition = -cameraNode.Forward * 30f;
        var camera = cameraNode.AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        camera.FarClip = 100f;
        camera.BackgroundColor = new Color(0.55f, 0.7f, 0.85f);
        camera.IsMain = true;

        var sun = new Node("Sun") { LocalEulerAngles = SunAngles }.AddComponent<Light>();
        sun.Shadows = mode;

        Shape("Yard", MeshShape.Plane, Vector3.Zero, new Vector3(YardSize, 1f, YardSize), Yard, still: true);
        Shape("Post", MeshShape.Box, Post, PostSize, PostColor, still: true);
        Shape("Block", MeshShape.Box, Block, BlockSize, BlockColor, still: false);
        Shape("Unshadowed", MeshShape.Box, Unshadowed(), UnshadowedSize, PostColor, still: false).CastsShadows = false;
        return cameraNode;
    }

    /// <summary>On the camera: a pan, a zoom, a turn of the sun, a move of the post and one of the block, one a frame, then all back.</summary>
    sealed class Wander : Component
    {
        int frame;

        protected override void OnUpdate()
        {
            var cam = GetComponent<Camera>()!;
            var sun = Light.Main!.Node;
            var post = World.Current.FindNode("Post")!;
            var block = World.Current.FindNode("Block")!;
            frame++;
            cam.Node.LocalPosition = -cam.Node.Forward * 30f + (frame == 1 ? new Vector3(2f, 0f, 1f) : Vector3.Zero);
            cam.OrthographicSize = frame == 2 ? 5f : 7f;
            sun.LocalEulerAngles = frame == 3 ? SunAngles + new Vector3(10f, 20f, 0f) : SunAngles;
            post.LocalPosition = frame == 4 ? Post + new Vector3(1.5f, 0f, 0f) : Post;
            // Far enough that its shadow there lies outside where it stands after.
            block.LocalPosition = frame == 5 ? Block + new Vector3(-6f, 0f, 5f) : Block;
        }
    }

    static MeshRenderer Shape(string name, MeshShape shape, Vector3 position, Vector3 size, Color color, bool still)
    {
        var r = new Node(name) { LocalPosition = position }.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Size = size;
        r.Color = color;
        r.Node.Static = still;
        return r;
    }
}
