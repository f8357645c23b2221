namespace SeafoodPlant.Desktop;

/// <summary>A rectangle of a map's texels, from its lowest corner up to but not including its highest.</summary>
internal readonly record struct TexelRect(int Left, int Bottom, int Right, int Top)
{
    public int Width => Right - Left;
    public int Height => Top - Bottom;
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    /// <summary>The smallest rectangle holding both.</summary>
    public TexelRect Union(in TexelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
}
