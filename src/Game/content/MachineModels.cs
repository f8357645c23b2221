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
        BuildBody(node, type, colour, lift);

        var player = node.AddComponent<ClipPlayer>();
        float length = type == SeafoodType.Croaker ? CROAKER_CLIP_LENGTH : CLIP_LENGTH;
        var clip = new AnimationClip("Process", length)
            .AddTrack("press", AnimatedProperty.LocalPosition,
                new Keyframe(0, new Vector3(0.2f, 2.3f - lift, 1.2f)),
                new Keyframe(length / 2, new Vector3(0.2f, 1.4f - lift, 1.2f)),
                new Keyframe(length, new Vector3(0.2f, 2.3f - lift, 1.2f)))
            .AddTrack("Beacon", AnimatedProperty.LocalScale,
                new Keyframe(0, Vector3.One), new Keyframe(length * 0.25f, new Vector3(1.6f)), new Keyframe(length * 0.5f, Vector3.One),
                new Keyframe(length * 0.75f, new Vector3(1.6f)), new Keyframe(length, Vector3.One))
            .AddTrack("Gear/Spin", AnimatedProperty.LocalEulerAngles,
                new Keyframe(0, Vector3.Zero), new Keyframe(length / 2, new Vector3(0, 360, 0)), new Keyframe(length, new Vector3(0, 720, 0)))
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
        WorkerModel.Build(node, new Vector3(WorkerHome.X, -lift, WorkerHome.Z));
    }

    // The body in the kind's colour with its mark on the roof, the intake hopper facing the worker
    // (local -z), the outlet chute on the out lane's side (local -x), and what moves while it works:
    // the press, a beacon that pulses and a flywheel on the in lane's side.
    static void BuildBody(Node node, SeafoodType type, Color colour, float lift)
    {
        float floor = -lift, top = 2f - lift;
        var body = Color.Lerp(colour, Color.White, 0.12f);
        // The body stands still; the press, the beacon, the flywheel and the worker move.
        node.Static = true;
        Shapes.Part(node, "Plinth", MeshShape.Box, new Vector3(0.2f, floor + 0.08f, 2.5f), new Vector3(2.8f, 0.16f, 3f), Palette.MachineDark).Static = true;
        Shapes.Part(node, "Housing", MeshShape.Box, new Vector3(0.2f, 1f - lift, 2.5f), new Vector3(2.2f, 2f, 2.4f), body).Static = true;
        Shapes.Part(node, "Stripe", MeshShape.Box, new Vector3(0.2f, top + 0.02f, 2.5f), new Vector3(2.3f, 0.12f, 2.5f), colour).Static = true;
        // A dark skirt and a panel line keep the sides from reading as one flat slab.
        Shapes.Add(node, MeshShape.Box, new Vector3(2.24f, 0.3f, 2.44f), Color.Lerp(colour, Color.Black, 0.45f), new Vector3(0.2f, floor + 0.3f, 2.5f));
        Shapes.Add(node, MeshShape.Box, new Vector3(2.24f, 0.08f, 2.44f), Palette.Steel, new Vector3(0.2f, floor + 1.35f, 2.5f));
        Emblems.Add(node, type, new Vector3(0.35f, top + 0.1f, 2.75f), 1.3f, Palette.Band, Color.Lerp(colour, Color.Black, 0.35f));

        var intake = Shapes.Part(node, "Intake", MeshShape.Box, new Vector3(0.2f, floor + 1.15f, 1.15f), new Vector3(1.3f, 0.7f, 0.4f), Palette.Steel);
        Shapes.Add(intake, MeshShape.Box, new Vector3(1f, 0.42f, 0.06f), Palette.Opening, new Vector3(0, 0.02f, -0.2f));
        Shapes.Add(intake, MeshShape.Box, new Vector3(1.5f, 0.1f, 0.6f), Palette.MachineDark, new Vector3(0, 0.4f, -0.05f));
        intake.Static = true;

        var outlet = Shapes.Part(node, "Outlet", MeshShape.Box, new Vector3(-1.1f, floor + 0.55f, 1.5f), new Vector3(0.5f, 0.7f, 0.9f), Palette.Steel);
        Shapes.Add(outlet, MeshShape.Box, new Vector3(0.06f, 0.45f, 0.7f), Palette.Opening, new Vector3(-0.25f, 0.05f, 0));
        Shapes.Add(outlet, MeshShape.Box, new Vector3(0.6f, 0.06f, 0.9f), Palette.MachineDark, new Vector3(-0.3f, -0.22f, 0));
        outlet.Static = true;

        Shapes.Part(node, "press", MeshShape.Box, new Vector3(0.2f, 2.3f - lift, 1.2f), new Vector3(1.2f, 0.3f, 0.8f), Palette.MachineDark);
        Shapes.Part(node, "Beacon", MeshShape.Sphere, new Vector3(1.05f, top + 0.2f, 3.45f), new Vector3(0.28f), Palette.Beacon);
        var gear = new Node("Gear", node) { LocalPosition = new Vector3(1.32f, floor + 1.2f, 2.5f), LocalEulerAngles = new Vector3(0, 0, 90) };
        var spin = new Node("Spin", gear);
        Shapes.Add(spin, MeshShape.Cylinder, new Vector3(0.9f, 0.1f, 0.9f), Palette.MachineDark);
        Shapes.Add(spin, MeshShape.Box, new Vector3(0.8f, 0.14f, 0.12f), Palette.Steel);
        Shapes.Add(spin, MeshShape.Box, new Vector3(0.12f, 0.14f, 0.8f), Palette.Steel);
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
}
