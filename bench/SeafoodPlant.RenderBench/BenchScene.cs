using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.RenderBench;

/// <summary>
/// The measured scene: 400 boxes on a grid and 300 small shapes (spheres and cylinders) between
/// them, under one orthographic camera looking down at the plant's angle. Both loops draw it.
/// </summary>
internal static class BenchScene
{
    public const int Boxes = 400, SmallShapes = 300;
    public const float BoxSize = 0.8f, SmallSize = 0.35f;

    public readonly record struct Item(MeshShape Shape, Vector3 Position, float Size, Color Color);

    public static readonly Item[] Items = Build();

    static Item[] Build()
    {
        var items = new List<Item>();
        for (int i = 0; i < Boxes; i++)
            items.Add(new Item(MeshShape.Box, new Vector3(i % 20 - 9.5f, 0f, i / 20 - 9.5f), BoxSize, new Color(0.8f, 0.3f + 0.02f * (i % 20), 0.2f)));
        for (int i = 0; i < SmallShapes; i++)
        {
            var shape = i % 2 == 0 ? MeshShape.Sphere : MeshShape.Cylinder;
            items.Add(new Item(shape, new Vector3(i % 20 - 9f, 0.8f, i / 20 * 1.3f - 9f), SmallSize, new Color(0.2f, 0.5f, 0.9f)));
        }
        return items.ToArray();
    }

    /// <summary>Builds the scene in the engine and returns its camera.</summary>
    public static Camera Load()
    {
        var cam = new Node("Camera") { LocalPosition = new Vector3(0f, 20f, -20f), LocalEulerAngles = new Vector3(45f, 0f, 0f) }.AddComponent<Camera>();
        cam.OrthographicSize = 9f;
        // Raylib's bare 3D mode clips at these; ours must clip the same to draw the same pixels.
        cam.NearClip = 0.01f;
        cam.FarClip = 1000f;
        cam.BackgroundColor = new Color(0.1f, 0.1f, 0.12f);
        new Node("Light") { LocalEulerAngles = new Vector3(50f, -30f, 0f) }.AddComponent<Light>();
        foreach (var item in Items)
        {
            var r = new Node(item.Shape.ToString()) { LocalPosition = item.Position }.AddComponent<MeshRenderer>();
            r.Shape = item.Shape;
            r.Size = new Vector3(item.Size);
            r.Color = item.Color;
        }
        return cam;
    }
}
