using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The template "Fish": a small fish with three looks and a tail that wags faster at each swimming level.</summary>
public static class FishTemplate
{
    public const string NAME = "Fish";
    const float TAIL_SWING = 30f;

    // Body proportions of each look: a slim silver fish, a round orange one, a long green one.
    static readonly (MeshShape Shape, Vector3 Size)[] looks =
    {
        (MeshShape.Box, new Vector3(0.2f, 0.18f, 0.6f)),
        (MeshShape.Sphere, new Vector3(0.28f, 0.24f, 0.55f)),
        (MeshShape.Sphere, new Vector3(0.18f, 0.16f, 0.7f)),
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
            Shapes.Part(meshes, "Look" + i, looks[i].Shape, Vector3.Zero, looks[i].Size, Palette.FishLooks[i])
                .GetComponent<MeshRenderer>()!.Enabled = false;
        var tail = new Node("Tail", root) { LocalPosition = new Vector3(0, 0, -0.28f) };
        Shapes.Add(tail, MeshShape.Box, new Vector3(0.04f, 0.2f, 0.22f), Palette.FishFin, new Vector3(0, 0, -0.1f));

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

    static AnimationClip Wag(string name, float length) =>
        new AnimationClip(name, length, loop: true).AddTrack("Tail", AnimatedProperty.LocalEulerAngles,
            new Keyframe(0, new Vector3(0, -TAIL_SWING, 0)),
            new Keyframe(length / 2, new Vector3(0, TAIL_SWING, 0)),
            new Keyframe(length, new Vector3(0, -TAIL_SWING, 0)));
}
