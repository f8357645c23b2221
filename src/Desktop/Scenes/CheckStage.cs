using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>The camera and sun the window check scenes share, so their pictures are taken alike.</summary>
internal static class CheckStage
{
    /// <summary>The main camera, ten units back, drawing everything but the interface over a plain background.</summary>
    public static Camera MainCamera(Color background)
    {
        var camera = new Node("Camera") { LocalPosition = new Vector3(0f, 0f, -10f) }.AddComponent<Camera>();
        camera.BackgroundColor = background;
        camera.IsMain = true;
        camera.CullingMask = Layers.Everything & ~(1 << Layers.UI);
        return camera;
    }

    /// <summary>The sun, high and from the left.</summary>
    public static Light Sun() => new Node("Light") { LocalEulerAngles = new Vector3(40f, -30f, 0f) }.AddComponent<Light>();
}
