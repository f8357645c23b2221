namespace SeafoodPlant.Engine;

public enum ImageMode { Whole, Sliced, Filled }

public enum FillShape { Horizontal, Vertical, QuarterTurn, HalfTurn, FullTurn }

/// <summary>
/// A sprite (or a plain colour without one) stretched over its rectangle: whole, sliced so its
/// border keeps its size, or filled to a share along a direction or round a centre.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageMode Type = ImageMode.Whole;
    public FillShape FillShape = FillShape.Horizontal;
    /// <summary>
    /// Where the fill starts. Straight fills: 0 left or bottom, 1 right or top. QuarterTurn turns about
    /// a corner: 0 lower left, 1 upper left, 2 upper right, 3 lower right. HalfTurn about the
    /// middle of an edge: 0 bottom, 1 left, 2 top, 3 right. FullTurn about the centre, starting
    /// towards an edge: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillStart;
    public bool FillsClockwise = true;
    [Configured] float fillShare = 1f;
    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool KeepsAspect;

    /// <summary>The share drawn when filled, from 0 to 1.</summary>
    public float FillShare
    {
        get => fillShare;
        set => fillShare = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SizeToSprite()
    {
        if (Sprite == null) return;
        var rect = UiRect;
        var size = Sprite.NaturalSize;
        rect.SetSize(0, size.X);
        rect.SetSize(1, size.Y);
    }
}
