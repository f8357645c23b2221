using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>The current world's user interface: what its canvases draw, in order, and what lies under a screen point.</summary>
public static class UserInterface
{
    /// <summary>Distance a pressed pointer moves before it counts as a drag, in screen pixels.</summary>
    public const float DragThreshold = 10f;

    static UISystem System => World.Current.UI;

    /// <summary>Batches from the lowest sorting order to the highest, as the last layout pass left them.</summary>
    public static IReadOnlyList<CanvasBatch> DrawOrder => System.DrawOrder;

    public static IReadOnlyList<Canvas> Canvases => System.Canvases;

    /// <summary>Every graphic under the point that takes pointers, the topmost first.</summary>
    public static void HitTestAll(Vector2 screen, List<UiHit> results) => System.HitTestAll(screen, results);

    /// <summary>
    /// The topmost graphic under the point, among canvases drawn by the given camera (any, when
    /// null) whose nodes are on the layers of the mask.
    /// </summary>
    public static bool HitTest(Vector2 screen, out UiHit hit, Camera? drawnBy = null, int layerMask = Layers.Everything) =>
        System.HitTest(screen, out hit, drawnBy, layerMask);

    /// <summary>Lays out and orders the canvases now rather than at the end of the frame.</summary>
    public static void Layout() => System.Layout();
}
