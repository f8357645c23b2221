using System.Numerics;

namespace SeafoodPlant.Engine;

public enum ScaleMode
{
    ConstantPixelSize,
    /// <summary>Matched to the reference screen's width, height or a blend of the two (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    ScaleWithScreenSize,
    /// <summary>
    /// The whole reference screen fits: the smaller of the two ratios, so the canvas is never
    /// narrower nor shorter than the reference and a layout made for it never runs off the screen.
    /// </summary>
    FitReference,
}

/// <summary>Sets its root canvas's scale factor: constant, matched to a reference screen by width, height or in between, or fitting it whole.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode UiScaleMode = ScaleMode.ConstantPixelSize;
    public float ScaleFactor = 1f;
    public Vector2 ReferenceResolution = new(800, 600);
    /// <summary>0 matches the width, 1 the height; in between blends them on a log scale.</summary>
    public float MatchWidthOrHeight;
    public float ReferencePixelsPerUnit = 100f;

    /// <summary>Reference units to pixels for a screen of this size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        if (UiScaleMode == ScaleMode.FitReference)
            return Math.Min(Math.Max(1f, screenWidth) / ReferenceResolution.X, Math.Max(1f, screenHeight) / ReferenceResolution.Y);
        float w = MathF.Log2(Math.Max(1f, screenWidth) / ReferenceResolution.X);
        float h = MathF.Log2(Math.Max(1f, screenHeight) / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, w + (h - w) * match);
    }
}
