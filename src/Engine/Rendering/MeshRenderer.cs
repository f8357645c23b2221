using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Draws a built-in shape at its node, lit by the scene's light. Switch it off (Enabled = false)
/// to hide it; the render layer is the node's.
/// </summary>
public sealed class MeshRenderer : Component, IColored
{
    public MeshShape Shape = MeshShape.Box;
    [Configured] Color color = Color.White;
    /// <summary>The shape's extent in the node's local space.</summary>
    public Vector3 Size = Vector3.One;
    /// <summary>The shape's centre in the node's local space.</summary>
    public Vector3 Offset;
    /// <summary>
    /// Whether it casts into the sun's shadow map. Switch it off for what lies flat under everything
    /// (the sea, the land round the plant): it still shows shadows cast on it, and the sun's view is
    /// fitted without it, so a vast plane does not spread the map's texels over the whole world.
    /// </summary>
    public bool CastsShadows = true;
    /// <summary>Shared with every clone; may be null.</summary>
    public Material? Material;
    // Where it stands in the world's list of live renderers.
    internal int listPlace = -1;

    // A property for colour tweens; the field behind it is what cloning copies.
    public Color Color { get => color; set => color = value; }

    /// <summary>The shape's own transform: unit shape to world.</summary>
    public Matrix4x4 ShapeToWorld => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Node.WorldMatrix;

    protected override void OnEnable() => world!.Render.MeshRenderers.Add(this);
    protected override void OnDisable() => world!.Render.MeshRenderers.Remove(this);
}
