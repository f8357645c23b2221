using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The small scene the game starts in: one node carrying S0.</summary>
public static class BootScene
{
    public const string NAME = "Boot";

    public static void Register() => SceneRegistry.Register(NAME, static _ => new Node("S0").AddComponent<S0>());
}
