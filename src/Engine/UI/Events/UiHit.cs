namespace SeafoodPlant.Engine;

/// <summary>A graphic under a screen point, with the canvas order it was found in.</summary>
public readonly record struct UiHit(Graphic? Graphic, Camera? Camera, int Order, int Depth)
{
    public Node? Node => Graphic?.Node;
    public bool IsValid => Graphic != null;
}
