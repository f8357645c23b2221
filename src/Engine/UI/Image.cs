namespace SeafoodPlant.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite (or a plain colour without one) stretched over its rectangle: whole, sliced so its
/// border keeps its size, or filled to a share along a direction or round a centre.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>
    /// Where the fill starts. Straight fills: 0 left or bottom, 1 right or top. Radial90 turns about
    /// a corner: 0 lower left, 1 upper left, 2 upper right, 3 lower right. Radial180 about the
    /// middle of an edge: 0 bottom, 1 left, 2 top, 3 right. Radial360 about the centre, starting
    /// towards an edge: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin;
    public bool FillClockwise = true;
    [Configured] float fillAmount = 1f;
    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect;

    /// <summary>The share drawn when filled, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rect = UiRect;
        var size = Sprite.NativeSize;
        rect.SetSize(0, size.X);
        rect.SetSize(1, size.Y);
    }
}
