using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>The material shaders the interface knows, by material name; a graphic whose material has none draws plain.</summary>
public static class UiShaders
{
    static readonly Dictionary<string, UiShader> byName = new()
    {
        [TutorialMaskShader.Shader.MaterialName] = TutorialMaskShader.Shader,
    };

    public static UiShader? For(Material? material) =>
        material != null && byName.TryGetValue(material.Name, out var shader) ? shader : null;
}
