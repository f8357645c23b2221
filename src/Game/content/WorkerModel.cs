using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// A machine's worker: legs that swing as it walks, a body that bobs and carries the crate in front
/// of it ("body" is the hand the line puts crates in), a head with a hard hat, and arms held out to
/// the crate.
/// </summary>
public static class WorkerModel
{
    const float CLIP_LENGTH = 0.5f;
    const float BODY_Y = 0.95f;
    const float HIP_Y = 0.62f;
    const float LEG_SWING = 28f;
    // Arms reach forward and a little down, to the crate's sides at the hand.
    const float ARM_PITCH = -75f;

    public static Node Build(Node machine, Vector3 home)
    {
        var worker = new Node("worker", machine) { LocalPosition = home, LocalEulerAngles = new Vector3(0, 90, 0) };
        foreach (var (name, x) in new[] { ("LegL", -0.12f), ("LegR", 0.12f) })
        {
            var hip = new Node(name, worker) { LocalPosition = new Vector3(x, HIP_Y, 0) };
            Shapes.Add(hip, MeshShape.Box, new Vector3(0.17f, 0.56f, 0.2f), Palette.WorkerTrousers, new Vector3(0, -0.3f, 0));
            Shapes.Add(hip, MeshShape.Box, new Vector3(0.19f, 0.08f, 0.28f), Palette.Boots, new Vector3(0, -0.58f, 0.04f));
        }
        var body = Shapes.Part(worker, "body", MeshShape.Box, new Vector3(0, BODY_Y, 0), new Vector3(0.5f, 0.56f, 0.3f), Palette.WorkerShirt);
        // A hi-vis vest over the shirt reads as a plant worker from afar.
        Shapes.Add(body, MeshShape.Box, new Vector3(0.52f, 0.3f, 0.32f), Palette.Vest, new Vector3(0, 0.05f, 0));
        Shapes.Add(body, MeshShape.Box, new Vector3(0.53f, 0.05f, 0.33f), Palette.Band, new Vector3(0, 0.05f, 0));
        var head = Shapes.Part(body, "Head", MeshShape.Sphere, new Vector3(0, 0.47f, 0), new Vector3(0.34f), Palette.Skin);
        Shapes.Add(head, MeshShape.Sphere, new Vector3(0.38f, 0.22f, 0.38f), Palette.HardHat, new Vector3(0, 0.1f, 0));
        Shapes.Add(head, MeshShape.Box, new Vector3(0.4f, 0.03f, 0.44f), Palette.HardHat, new Vector3(0, 0.05f, 0.03f));
        foreach (var (name, x) in new[] { ("ArmL", -0.31f), ("ArmR", 0.31f) })
        {
            var shoulder = new Node(name, body) { LocalPosition = new Vector3(x, 0.2f, 0), LocalEulerAngles = new Vector3(ARM_PITCH, 0, 0) };
            Shapes.Add(shoulder, MeshShape.Box, new Vector3(0.12f, 0.5f, 0.14f), Palette.WorkerShirt, new Vector3(0, -0.25f, 0));
            Shapes.Add(shoulder, MeshShape.Sphere, new Vector3(0.13f), Palette.Skin, new Vector3(0, -0.52f, 0));
        }

        var anim = worker.AddComponent<Animator>();
        // The first clip times the pauses after each pick-up and set-down.
        anim.Clips.Add(Stride("Carry", CLIP_LENGTH, 0.04f, 0f));
        anim.Clips.Add(Stride("Walk", CLIP_LENGTH, 0.07f, LEG_SWING));
        anim.Clips.Add(Stride("Idle", 2f, 0.02f, 0f));
        anim.AddState("Walk", nameof(EWorkerAnim.Walk), nameof(EWorkerAnim.Speed));
        anim.AddState("Carry", nameof(EWorkerAnim.CarryOn));
        anim.AddState("Idle");
        worker.AddComponent<WorkerBaseCom>();
        return worker;
    }

    // One step cycle: the body dips twice (once per foot) and the legs swing opposite ways.
    static AnimationClip Stride(string name, float length, float bob, float swing)
    {
        var clip = new AnimationClip(name, length, loop: true).AddTrack("body", AnimatedProperty.LocalPosition,
            new Keyframe(0, new Vector3(0, BODY_Y, 0)),
            new Keyframe(length / 4, new Vector3(0, BODY_Y - bob, 0)),
            new Keyframe(length / 2, new Vector3(0, BODY_Y, 0)),
            new Keyframe(length * 3 / 4, new Vector3(0, BODY_Y - bob, 0)),
            new Keyframe(length, new Vector3(0, BODY_Y, 0)));
        foreach (var (leg, sign) in new[] { ("LegL", 1f), ("LegR", -1f) })
            clip.AddTrack(leg, AnimatedProperty.LocalEulerAngles,
                new Keyframe(0, new Vector3(swing * sign, 0, 0)),
                new Keyframe(length / 2, new Vector3(-swing * sign, 0, 0)),
                new Keyframe(length, new Vector3(swing * sign, 0, 0)));
        return clip;
    }
}
