using System.Numerics;

namespace SeafoodPlant.Engine;

public enum Blockers { None, Colliders }

/// <summary>
/// Finds the graphics of its canvas under a screen point, topmost first. A canvas without one
/// takes no pointer events. With 3D blocking, a collider on the blocking layers in front of a
/// graphic hides it from the pointer. A graphic clipped by a ClipRect is hit only inside it.
/// </summary>
public class UiHitTester : Component
{
    public bool SkipsBackFacing = true;
    public Blockers Blockers = Blockers.None;
    public int BlockerMask = Layers.Everything;

    internal void HitTest(CanvasBatch batch, Vector2 screen, List<UiHit> results)
    {
        var camera = batch.Camera;
        var graphics = batch.Graphics;
        var clips = batch.Clips;
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.CatchesPointers || !g.IsActiveAndEnabled) continue;
            var clip = clips[i];
            if (clip != null && clip.IsAlive && !clip.Contains(screen, camera)) continue;
            if (SkipsBackFacing && Reversed(g, camera)) continue;
            if (!g.Covers(screen, camera)) continue;
            if (Blocked(g, screen, camera)) continue;
            results.Add(new UiHit(g, camera, batch.Order, i));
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
        if (Blockers == Blockers.None || camera == null) return false;
        var ray = camera.ScreenPointToRay(screen);
        float distance = Vector3.Dot(g.Node.WorldPosition - ray.Origin, ray.Direction);
        return distance > 0 && Physics.Raycast(ray, distance, BlockerMask, out _);
    }
}
