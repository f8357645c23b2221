using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// A fish generator: a machine on a plinth with a hopper on its roof fed by a ramp from the pier
/// (local +x, towards the sea), a hooded hatch on the belt's side (local -x) where the crates slide
/// out onto the chute, a control box with a lamp, an exhaust stack and hazard stripes at its foot.
/// </summary>
public static class GeneratorModel
{
    const float WIDTH = 3f, HEIGHT = 2.2f;

    public static void Build(Node generator)
    {
        float half = WIDTH / 2;
        var edge = Color.Lerp(Palette.Machine, Color.Black, 0.4f);
        Shapes.Add(generator, MeshShape.Box, new Vector3(WIDTH + 0.3f, 0.2f, WIDTH + 0.3f), Palette.MachineDark, new Vector3(0, 0.1f, 0));
        Shapes.Add(generator, MeshShape.Box, new Vector3(WIDTH, HEIGHT - 0.2f, WIDTH), Palette.Machine, new Vector3(0, 0.2f + (HEIGHT - 0.2f) / 2, 0));
        // A steel band round the middle and a darker cap, so the sides read as panels.
        Shapes.Add(generator, MeshShape.Box, new Vector3(WIDTH + 0.04f, 0.12f, WIDTH + 0.04f), Palette.Steel, new Vector3(0, 1.35f, 0));
        Shapes.Add(generator, MeshShape.Box, new Vector3(WIDTH + 0.1f, 0.14f, WIDTH + 0.1f), edge, new Vector3(0, HEIGHT + 0.02f, 0));
        // Hazard stripes along the foot of the belt's side.
        for (int i = 0; i < 5; i++)
            Shapes.Add(generator, MeshShape.Box, new Vector3(0.04f, 0.22f, 0.3f), i % 2 == 0 ? Palette.Rail : Palette.MachineDark, new Vector3(-half - 0.02f, 0.35f, -1.2f + i * 0.6f));

        // The hatch the crates come out of, under its hood, and the chute they slide down.
        Shapes.Part(generator, "Hatch", MeshShape.Box, new Vector3(-half - 0.01f, 0.7f, 0), new Vector3(0.06f, 1f, 1.7f), Palette.Opening);
        Shapes.Part(generator, "Hood", MeshShape.Box, new Vector3(-half - 0.3f, 1.3f, 0), new Vector3(0.6f, 0.12f, 2f), edge);
        Shapes.Part(generator, "Chute", MeshShape.Box, new Vector3(-2.9f, 0.05f, 0), new Vector3(2.4f, 0.1f, 1.6f), Palette.MachineDark);
        foreach (float z in new[] { -0.85f, 0.85f })
            Shapes.Add(generator, MeshShape.Box, new Vector3(2.4f, 0.18f, 0.06f), Palette.Steel, new Vector3(-2.9f, 0.14f, z));

        // The hopper on the roof, open at the top, and the ramp that feeds it from the pier.
        var hopper = Shapes.Part(generator, "Hopper", MeshShape.Box, new Vector3(0.4f, HEIGHT + 0.5f, 0), new Vector3(1.8f, 0.9f, 1.8f), Palette.Steel);
        Shapes.Add(hopper, MeshShape.Box, new Vector3(1.5f, 0.02f, 1.5f), Palette.Opening, new Vector3(0, 0.45f, 0));
        var ramp = new Node("Ramp", generator) { LocalPosition = new Vector3(2.3f, 1.7f, 0), LocalEulerAngles = new Vector3(0, 0, 35f) };
        Shapes.Add(ramp, MeshShape.Box, new Vector3(2.6f, 0.12f, 0.9f), Palette.MachineDark);
        Shapes.Add(ramp, MeshShape.Box, new Vector3(2.6f, 0.2f, 0.06f), Palette.Rail, new Vector3(0, 0.1f, 0.45f));
        Shapes.Add(ramp, MeshShape.Box, new Vector3(2.6f, 0.2f, 0.06f), Palette.Rail, new Vector3(0, 0.1f, -0.45f));

        // A control box with its lamp on the side, and an exhaust stack at the back corner.
        Shapes.Part(generator, "Controls", MeshShape.Box, new Vector3(-0.4f, 1f, -half - 0.15f), new Vector3(0.9f, 0.8f, 0.3f), Palette.Steel);
        Shapes.Part(generator, "Lamp", MeshShape.Sphere, new Vector3(-0.6f, 1.2f, -half - 0.32f), new Vector3(0.16f), Palette.Beacon);
        Shapes.Part(generator, "Screen", MeshShape.Box, new Vector3(-0.25f, 1.05f, -half - 0.31f), new Vector3(0.4f, 0.3f, 0.02f), Palette.WaterLight);
        Shapes.Part(generator, "Stack", MeshShape.Cylinder, new Vector3(-0.9f, HEIGHT + 0.6f, -0.9f), new Vector3(0.3f, 1.2f, 0.3f), Palette.MachineDark);
    }
}
