using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The small scene the game starts in: S0, a camera in the harbour's colour and the boot screen over it.</summary>
public static class BootScene
{
    public const string NAME = "Boot";

    public static void Register() => SceneRegistry.Register(NAME, static _ => Build());

    static void Build()
    {
        new Node("S0").AddComponent<S0>();
        var camera = new Node("Camera").AddComponent<Camera>();
        camera.BackgroundColor = Palette.Water;
        camera.IsMain = true;
        BootScreenTemplate.Build();
    }
}
