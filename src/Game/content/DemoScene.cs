using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The game scene: one production line with its belts and three wharfs.</summary>
public static class DemoScene
{
    public const string NAME = GameSceneManager.GAME_SCENE;

    /// <summary>How far each kind's exit lies along the end belt, in SeafoodType order.</summary>
    static readonly float[] ExitDistances = { 6f, 12f, 18f, 24f };
    const float END_LENGTH = 30f;
    const float SLOT_LENGTH = 1.3f;

    public static void Register() => SceneRegistry.Register(NAME, static _ => Build());

    static void Build()
    {
        var root = new Node("DemoS");
        root.AddComponent<S1>();
        root.AddComponent<BackKeyCom>();
        root.AddComponent<PanelFocusCom>();
        BuildView(root);
        // Developer keys: the interface test's number keys, and the key that asks for the debug panel.
        new Node("UITest", root).AddComponent<UITest>();
        new Node("DebugKey", root).AddComponent<DebugKeyCom>();
        var spline = new Node("Spline", root);

        var main = BuildMainBelt(spline);
        BuildEndBelt(spline, main);
        var wharfs = new Node("Wharfs", spline);
        // Placed out of id order on purpose: the line sorts them.
        foreach (int id in new[] { 2, 0, 1 }) BuildWharf(wharfs, id, main);

        // Three machines of each kind, positions 0 to 2, round each kind's hairpin.
        var machines = new Node("Machines", root);
        foreach (var kind in new[] { SeafoodType.Fish, SeafoodType.Lobster, SeafoodType.Croaker })
            for (int posId = 0; posId < 3; posId++) MachineModels.Build(machines, main, kind, posId);

        // The land under everything is drawn after what stands on it, so the depth test spares
        // the pixels they hide.
        LandModel.Build(root);

        // Last, so that the line it assembles at creation is complete.
        spline.AddComponent<SplineInitCom>();
    }

    static MainConveyorBeltCom BuildMainBelt(Node parent)
    {
        var belt = new Node("MainConveyorBelt", parent);
        var com = belt.AddComponent<MainConveyorBeltCom>();
        AddSlotTemplate(belt);
        var rail = new Node("MainRail", belt).AddComponent<SplinePath>();
        rail.SetControlPoints(LineLayout.MainRail());
        BeltModel.Build(belt, rail);
        return com;
    }

    static void BuildEndBelt(Node parent, MainConveyorBeltCom main)
    {
        var belt = new Node("EndConveyorBelt", parent);
        var com = belt.AddComponent<EndConveyorBelt>();
        com.MainConveyorBeltCom = main;
        AddSlotTemplate(belt);

        // It starts where the main belt ends and carries on in the same direction.
        var start = LineLayout.PointOnMain(LineLayout.MAIN_LENGTH) + new Vector3(-0.5f, 0, 0);
        var points = new List<Vector3> { start };
        for (int kind = 0; kind < ExitDistances.Length; kind++)
        {
            points.Add(start + new Vector3(-ExitDistances[kind], 0, 0));
            com._segmentList.Add(points.Count - 1);
        }
        points.Add(start + new Vector3(-END_LENGTH, 0, 0));
        var rail = new Node("EndRail", belt).AddComponent<SplinePath>();
        rail.SetControlPoints(points);
        BeltModel.Build(belt, rail);
        for (int kind = 0; kind < ExitDistances.Length; kind++)
        {
            var exit = Shapes.Part(belt, "Exit" + (SeafoodType)kind, MeshShape.Box, points[com._segmentList[kind]] + new Vector3(0, -0.2f, 1.6f),
                new Vector3(1.2f, 0.6f, 1.2f), Palette.Seafood((SeafoodType)kind));
            // Each exit wears its kind's mark, as the crates do.
            Emblems.Add(exit, (SeafoodType)kind, new Vector3(0, 0.31f, 0), 1f, Palette.Band, Palette.MachineDark);
        }
    }

    static void AddSlotTemplate(Node belt)
    {
        var cube = new Node("Cube", belt) { LocalScale = new Vector3(1, 1, SLOT_LENGTH) };
        cube.SetActive(false);
        cube.AddComponent<PathFollower>().Wrap = PathWrap.Loop;
        cube.AddComponent<EmptyCasesCom>();
        Shapes.Add(cube, MeshShape.Box, new Vector3(1.4f, 0.1f, 1f), Palette.BeltSlat);
    }

    static void BuildWharf(Node wharfs, int id, MainConveyorBeltCom main)
    {
        float entry = Const.GENERATOR_POS[id];
        var wharf = new Node("Wharf" + id, wharfs) { LocalPosition = new Vector3(entry, 0, -8f) };
        wharf.AddComponent<WharfCom>().WharfId = id;
        // The generator's hatch (local -x, 4 units out) faces the belt.
        var generator = new Node("FishEnter", wharf)
        {
            LocalPosition = new Vector3(0, 0, 3.5f),
            LocalEulerAngles = new Vector3(0, 90, 0),
        };
        generator.AddComponent<FishGeneratorMachineCom>()._mainConveyorBeltCom = main;
        GeneratorModel.Build(generator);
        Shapes.Part(wharf, "Pier", MeshShape.Box, new Vector3(0, -0.3f, -2f), new Vector3(5f, 0.4f, 6f), Palette.Pier);
        WharfModels.Build(wharf, id);
    }

    // The game camera, the land round the plant, the yard, the sea and a sun.
    static void BuildView(Node root)
    {
        GameCamera.Build(root, Palette.Deep);
        // High over the far right of the screen, so shadows fall towards the player, and warm.
        var sun = new Node("Sun", root) { LocalEulerAngles = new Vector3(50f, GameCamera.YAW - 125f, 0) }.AddComponent<Light>();
        sun.Color = new Color(1f, 0.95f, 0.84f);
        YardModel.Build(root, Const.GENERATOR_POS);
        WaterModel.Build(root);
        OffshoreModel.Build(root);
    }
}
