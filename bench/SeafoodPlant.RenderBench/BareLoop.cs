using System.Numerics;
using Raylib_cs;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;

namespace SeafoodPlant.RenderBench;

/// <summary>
/// The same shapes drawn the plainest way raylib offers: its own cube, sphere and cylinder calls
/// in its 3D mode, unlit, with the same camera and the same vertex counts as our meshes.
/// </summary>
internal sealed class BareLoop
{
    readonly Camera3D camera;
    readonly Raylib_cs.Color background;

    public BareLoop(Engine.Camera cam)
    {
        var node = cam.Node;
        camera = new Camera3D
        {
            Position = node.WorldPosition,
            Target = node.WorldPosition + node.Forward,
            Up = node.Up,
            FovY = cam.OrthographicSize * 2f, // raylib's orthographic "fovy" is the whole view height
            Projection = CameraProjection.Orthographic,
        };
        background = ToRaylib(cam.BackgroundColor);
    }

    public void Draw()
    {
        Raylib.ClearBackground(background);
        Raylib.BeginMode3D(camera);
        var items = BenchScene.Items;
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            var color = ToRaylib(item.Color);
            switch (item.Shape)
            {
                case MeshShape.Box:
                    Raylib.DrawCube(item.Position, item.Size, item.Size, item.Size, color);
                    break;
                case MeshShape.Sphere:
                    // Raylib's rings count the bands between its poles' own: ours minus three.
                    Raylib.DrawSphereEx(item.Position, item.Size / 2f, ShapeMeshes.SphereBands - 3, ShapeMeshes.Slices, color);
                    break;
                default:
                    Raylib.DrawCylinder(item.Position - new Vector3(0f, item.Size / 2f, 0f), item.Size / 2f, item.Size / 2f, item.Size, ShapeMeshes.Slices, color);
                    break;
            }
        }
        Raylib.EndMode3D();
    }

    static Raylib_cs.Color ToRaylib(Engine.Color c) =>
        new((byte)(c.R * 255f + 0.5f), (byte)(c.G * 255f + 0.5f), (byte)(c.B * 255f + 0.5f), (byte)(c.A * 255f + 0.5f));
}
