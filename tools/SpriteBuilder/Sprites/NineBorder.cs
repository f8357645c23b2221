namespace SeafoodPlant.Tools.Sprites;

/// <summary>The fixed edges of a nine-slice picture in pixels; the middle stretches.</summary>
public readonly record struct NineBorder(int Left, int Bottom, int Right, int Top)
{
    public static NineBorder All(int pixels) => new(pixels, pixels, pixels, pixels);

    public override string ToString() => $"{Left}, {Bottom}, {Right}, {Top}";
}
