using System.Numerics;

namespace SeafoodPlant.Engine;

public enum BlockingObjects { None, ThreeD }

/// <summary>
/// Finds the graphics of its canvas under a screen point, topmost first. A canvas without one
/// takes no pointer events. With 3D blocking, a collider on the blocking layers in front of a
/// graphic hides it from the pointer. A graphic clipped by a ClipRect is hit only inside it.
/// </summary>
public class GraphicRaycaster : Component
{
    public bool IgnoreReversedGraphics = true;
    public BlockingObjects BlockingObjects = BlockingObjects.None;
    public int BlockingMask = Layers.Everything;

    internal void Raycast(CanvasBatch batch, Vector2 screen, List<RaycastResult> results)
    {
        var camera = batch.Camera;
        var graphics = batch.Graphics;
        var clips = batch.Clips;
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            var clip = clips[i];
            if (clip != null && clip.IsAlive && !clip.Contains(screen, camera)) continue;
            if (IgnoreReversedGraphics && Reversed(g, camera)) continue;
            if (!g.Raycast(screen, camera)) continue;
            if (Blocked(g, screen, camera)) continue;
            results.Add(new RaycastResult(g, camera, batch.Order, i));
        }
    }

    // A graphic faces the way opposite to its node's forward axis, towards a camera that looks along it.
    static bool Reversed(Graphic g, Camera? camera)
    {
        var viewing = camera?.Node.Forward ?? Vector3.UnitZ;
        return Vector3.Dot(g.Node.Forward, viewing) < 0f;
    }

    bool Blocked(Graphic g, Vector2 screen, Camera? camera)
    {
        if (BlockingObjects == BlockingObjects.None || camera == null) return false;
        var ray = camera.ScreenPointToRay(screen);
        float distance = Vector3.Dot(g.Node.WorldPosition - ray.Origin, ray.Direction);
        return distance > 0 && Physics.Raycast(ray, distance, BlockingMask, out _);
    }
}
