namespace SeafoodPlant.Engine;

/// <summary>A directional light shining along its node's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color = Color.White;
    public float Intensity = 1f;
    public LightShadows Shadows = LightShadows.None;

    /// <summary>The first live light, which is the one the renderer shades with; null without one.</summary>
    public static Light? Main => RenderScene.Lights.Count > 0 ? RenderScene.Lights[0] : null;

    protected override void OnEnable() => world!.Render.Lights.Add(this);
    protected override void OnDisable() => world!.Render.Lights.Remove(this);
}
