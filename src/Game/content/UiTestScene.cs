using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>
/// A scene to try the interface on its own ("--scene UITest"): UITest brings the managers up
/// without the boot, over a plain background.
/// </summary>
public static class UiTestScene
{
    public const string NAME = "UITest";

    public static void Register() => SceneRegistry.Register(NAME, static _ => Build());

    static void Build()
    {
        new Node("UITest").AddComponent<UITest>();
        var camera = new Node("Camera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.Water;
        camera.IsMain = true;
    }
}
