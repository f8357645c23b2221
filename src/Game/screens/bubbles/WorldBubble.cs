using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>How a bubble of the interface is put over a point of the plant and sized with the view's zoom.</summary>
internal static class WorldBubble
{
    /// <summary>
    /// Seen through the main camera, the point lands on a screen pixel; the interface camera
    /// carries that pixel back into the interface's space, at the same depth. False while either
    /// camera is missing.
    /// </summary>
    public static bool ToInterface(Vector3 world, out Vector3 onInterface)
    {
        var main = Camera.Main;
        var ui = Mgr.uiMgr?.GetUICam();
        if (main == null || !Component.Alive(ui))
        {
            onInterface = default;
            return false;
        }
        onInterface = ui!.ScreenToWorldPoint(main.WorldToScreenPoint(world));
        return true;
    }

    /// <summary>Scale 1 at the camera size <paramref name="maxCameraZoom"/>, larger as the view zooms in.</summary>
    public static void Rescale(Node node, Camera? cameraMain, float maxCameraZoom)
    {
        if (!Node.Alive(node) || !Component.Alive(cameraMain) || cameraMain!.OrthographicSize <= 0f) return;
        node.LocalScale = Vector3.One * (maxCameraZoom / cameraMain.OrthographicSize);
    }

    /// <summary>Whether an OnDestroyBubble event names this id: its first argument is the id, boxed.</summary>
    public static bool Names(object[]? args, int id) => args is { Length: > 0 } && args[0] is int named && named == id;

    public static bool IsSet(Vector3 realPos) => Vector3.DistanceSquared(realPos, Vector3.Zero) >= 1e-10f;
}
