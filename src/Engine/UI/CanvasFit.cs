using System.Numerics;

namespace SeafoodPlant.Engine;

public enum FitMode
{
    FixedScale,
    /// <summary>Matched to the reference screen's width, height or a blend of the two (<see cref="CanvasFit.HeightWeight"/>).</summary>
    MatchScreen,
    /// <summary>
    /// The whole reference screen fits: the smaller of the two ratios, so the canvas is never
    /// narrower nor shorter than the reference and a layout made for it never runs off the screen.
    /// </summary>
    FitReference,
}

/// <summary>Sets its root canvas's pixel scale: constant, matched to a reference screen by width, height or in between, or fitting it whole.</summary>
public sealed class CanvasFit : Component
{
    public FitMode Mode = FitMode.FixedScale;
    public float PixelScale = 1f;
    public Vector2 ReferenceSize = new(800, 600);
    /// <summary>0 matches the width, 1 the height; in between blends them on a log scale.</summary>
    public float HeightWeight;

    /// <summary>Reference units to pixels for a screen of this size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (Mode == FitMode.FixedScale) return PixelScale;
        if (Mode == FitMode.FitReference)
            return Math.Min(Math.Max(1f, screenWidth) / ReferenceSize.X, Math.Max(1f, screenHeight) / ReferenceSize.Y);
        float w = MathF.Log2(Math.Max(1f, screenWidth) / ReferenceSize.X);
        float h = MathF.Log2(Math.Max(1f, screenHeight) / ReferenceSize.Y);
        float match = Math.Clamp(HeightWeight, 0f, 1f);
        return MathF.Pow(2f, w + (h - w) * match);
    }
}
