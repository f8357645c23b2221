using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The template "Fish": a small fish with three looks, head first along +z, and a tail that wags faster at each swimming level.</summary>
public static class FishTemplate
{
    public const string NAME = "Fish";
    const float TAIL_SWING = 30f;

    // Body of each look, a spindle longest along the swim: a slim silver fish, a round orange one, a long green one.
    static readonly Vector3[] looks =
    {
        new(0.32f, 0.2f, 1f),
        new(0.42f, 0.25f, 0.9f),
        new(0.28f, 0.18f, 1.2f),
    };
    public static void Register() => ResourceRegistry.AddTemplate(NAME, Build);

    static Node Build()
    {
        var root = Node.CreateTemplate(NAME);
        // Solid, so that the net's trigger is what notices the touch.
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.3f, 0.25f, 0.7f);

        // All looks start hidden: each fish shows one, drawn at set-up.
        var meshes = new Node("Fish_Mesh", root);
        for (int i = 0; i < looks.Length; i++)
            Shapes.Part(meshes, "Look" + i, MeshShape.Sphere, Vector3.Zero, looks[i], Palette.FishLooks[i])
                .GetComponent<MeshRenderer>()!.Enabled = false;
        // Seen from above: a broad flat fan behind the body (a squashed disc, cheaper than a ball) that wags from side to side.
        var tail = new Node("Tail", root) { LocalPosition = new Vector3(0, 0, -0.4f) };
        Shapes.Add(tail, MeshShape.Cylinder, new Vector3(0.45f, 0.06f, 0.32f), Palette.FishFin, new Vector3(0, 0, -0.12f));

        var anim = root.AddComponent<Animator>();
        anim.Clips.Add(Wag("Swim1", 0.8f));
        anim.Clips.Add(Wag("Swim2", 0.45f));
        anim.Clips.Add(Wag("Swim3", 0.25f));
        anim.AddState("Swim3", nameof(EFishAnim.lv3));
        anim.AddState("Swim2", nameof(EFishAnim.lv2));
        anim.AddState("Swim1");

        root.AddComponent<FishCom>();
        return root;
    }

    // All fish wag through one set of poses a quarter of a frame apart, evaluated once between them: on a tail it does not show.
    static AnimationClip Wag(string name, float length) =>
        new AnimationClip(name, length, loop: true).SharePoses(1f / 240f).AddTrack("Tail", AnimatedProperty.LocalEulerAngles,
            new Keyframe(0, new Vector3(0, -TAIL_SWING, 0)),
            new Keyframe(length / 2, new Vector3(0, TAIL_SWING, 0)),
            new Keyframe(length, new Vector3(0, -TAIL_SWING, 0)));
}
