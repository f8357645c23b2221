using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// The processing machines: one between each lane where a worker takes raw crates and the next lane,
/// at the offset from the hairpin where the two belt distances meet, with its worker and its clips.
/// </summary>
public static class MachineModels
{
    // Clip seconds; at the machine's speed of 3 a clip of 3 is one second of processing. The
    // croaker's clip holds the worker's walk round the machine (about 1.8 s), so it runs longer.
    const float CLIP_LENGTH = 3f;
    const float CROAKER_CLIP_LENGTH = 6.6f;
    const float WORKER_CLIP_LENGTH = 0.5f;
    static readonly Vector3 WorkerHome = new(1.8f, 0, 0);

    public static void Build(Node parent, MainConveyorBeltCom belt, SeafoodType type, int posId)
    {
        float inPos = Const.MACHINE_IN_POS[(int)type, posId], outPos = Const.MACHINE_OUT_POS[(int)type, posId];
        var centre = (LineLayout.PointOnMain(inPos) + LineLayout.PointOnMain(outPos)) / 2;
        // Croaker workers stand 0.795 below the machine's origin.
        float lift = type == SeafoodType.Croaker ? 0.795f : 0f;
        var node = new Node($"Machine_{type}_{posId}", parent)
        {
            LocalPosition = centre + new Vector3(0, lift, 0),
            LocalEulerAngles = new Vector3(0, 90, 0), // local -x towards the out lane, +x towards the in lane
        };
        // Taps reach the machine through its collider on the event layer.
        node.LayerName = "Event";
        var collider = node.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0.2f, 1f - lift, 2.5f);
        collider.Size = new Vector3(2.2f, 2f, 2.4f);
        var colour = Palette.Seafood(type);
        Shapes.Part(node, "Housing", MeshShape.Box, new Vector3(0.2f, 1f - lift, 2.5f), new Vector3(2.2f, 2f, 2.4f), Palette.Machine);
        Shapes.Part(node, "Stripe", MeshShape.Box, new Vector3(0.2f, 2.02f - lift, 2.5f), new Vector3(2.25f, 0.12f, 2.45f), colour);
        Shapes.Part(node, "press", MeshShape.Box, new Vector3(0.2f, 2.3f - lift, 1.2f), new Vector3(1.2f, 0.3f, 0.8f), Palette.MachineDark);

        var player = node.AddComponent<ClipPlayer>();
        float length = type == SeafoodType.Croaker ? CROAKER_CLIP_LENGTH : CLIP_LENGTH;
        var clip = new AnimationClip("Process", length)
            .AddTrack("press", AnimatedProperty.LocalPosition,
                new Keyframe(0, new Vector3(0.2f, 2.3f - lift, 1.2f)),
                new Keyframe(length / 2, new Vector3(0.2f, 1.4f - lift, 1.2f)),
                new Keyframe(length, new Vector3(0.2f, 2.3f - lift, 1.2f)))
            .AddEvent(0.1f, nameof(ProcessingMachineCom.OnAnimationBegin))
            .AddEvent(length * 0.95f, nameof(ProcessingMachineCom.OnAnimationEnd));
        if (type == SeafoodType.Lobster) clip.AddEvent(length / 2, nameof(ProcessingMachineCom.IceBreak));
        player.Clips.Add(clip);

        var machine = node.AddComponent<ProcessingMachineCom>();
        machine._seafoodType = type;
        machine._processType = ProcessType.Row;
        machine.MachinePosId = posId;
        machine._mainConveyorBeltCom = belt;

        if (type == SeafoodType.Lobster) AddLobsterParts(node, colour);
        if (type == SeafoodType.Croaker) AddCroakerParts(node, colour);
        BuildWorker(node, new Vector3(WorkerHome.X, -lift, WorkerHome.Z));
    }

    static void AddLobsterParts(Node machine, Color colour)
    {
        Shapes.Part(machine, "xia", MeshShape.Box, new Vector3(0.2f, 2.2f, 2.5f), new Vector3(0.5f, 0.3f, 0.7f), colour);
        var m02 = new Node("m02", machine);
        Shapes.Part(m02, "bingkuai", MeshShape.Box, new Vector3(-0.6f, 2.1f, 2.5f), new Vector3(0.6f, 0.4f, 0.6f), new Color(0.8f, 0.92f, 1f));
        Shapes.Part(m02, "bingshui", MeshShape.Plane, new Vector3(0.2f, 2.04f, 3.3f), new Vector3(1.6f, 1f, 0.6f), new Color(0.45f, 0.7f, 0.95f));
        Shapes.Part(m02, "zhengbing", MeshShape.Box, new Vector3(-0.6f, 2.6f, 2.5f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.95f, 0.97f, 1f))
            .SetActive(false);
        var breaking = Shapes.Part(m02, "zhengbing_break", MeshShape.Sphere, new Vector3(-0.6f, 2.6f, 2.5f), Vector3.Zero, new Color(0.95f, 0.97f, 1f));
        breaking.AddComponent<ClipPlayer>().Clips.Add(new AnimationClip("Break", 1f)
            .AddTrack("", AnimatedProperty.LocalScale,
                new Keyframe(0, new Vector3(0.9f)), new Keyframe(1f, Vector3.Zero)));
    }

    static void AddCroakerParts(Node machine, Color colour)
    {
        string[] parts = { "pasted__polySurface12417", "pasted__polySurface12420", "pasted__polySurface12426", "pasted__polySurface12427" };
        for (int i = 0; i < parts.Length; i++)
            Shapes.Part(machine, parts[i], MeshShape.Box, new Vector3(0.2f + (i % 2) * 0.4f - 0.2f, 1.3f, 2f + (i / 2) * 0.8f), new Vector3(0.3f, 0.2f, 0.5f), colour);
        // The worker's walk round the machine while it works; point 0 is where it stands to feed it.
        var path = new Node("path", machine);
        Vector3[] points = { new(1.641f, -0.795f, -0.791f), new(1.2f, -0.795f, 0.3f), new(0.2f, -0.795f, 0.4f), new(-0.59f, -0.795f, -0.73f) };
        foreach (var p in points) new Node("point", path) { LocalPosition = p };
    }

    static void BuildWorker(Node machine, Vector3 home)
    {
        var worker = new Node("worker", machine) { LocalPosition = home, LocalEulerAngles = new Vector3(0, 90, 0) };
        Shapes.Part(worker, "Legs", MeshShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.4f, 0.6f, 0.4f), Palette.WorkerTrousers);
        var body = Shapes.Part(worker, "body", MeshShape.Cylinder, new Vector3(0, 0.95f, 0), new Vector3(0.55f, 0.7f, 0.45f), Palette.WorkerShirt);
        Shapes.Part(body, "Head", MeshShape.Sphere, new Vector3(0, 0.6f, 0), new Vector3(0.4f), Palette.Skin);

        var anim = worker.AddComponent<Animator>();
        // The first clip times the pauses after each pick-up and set-down.
        anim.Clips.Add(Bob("Carry", WORKER_CLIP_LENGTH, 0.1f, loop: true));
        anim.Clips.Add(Bob("Walk", WORKER_CLIP_LENGTH, 0.06f, loop: true));
        anim.Clips.Add(Bob("Idle", 2f, 0.02f, loop: true));
        anim.AddState("Walk", nameof(EWorkerAnim.Walk), nameof(EWorkerAnim.Speed));
        anim.AddState("Carry", nameof(EWorkerAnim.CarryOn));
        anim.AddState("Idle");
        worker.AddComponent<WorkerBaseCom>();
    }

    static AnimationClip Bob(string name, float length, float depth, bool loop) =>
        new AnimationClip(name, length, loop).AddTrack("body", AnimatedProperty.LocalPosition,
            new Keyframe(0, new Vector3(0, 0.95f, 0)),
            new Keyframe(length / 2, new Vector3(0, 0.95f - depth, 0)),
            new Keyframe(length, new Vector3(0, 0.95f, 0)));
}
