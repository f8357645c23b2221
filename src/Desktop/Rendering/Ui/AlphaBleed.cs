namespace SeafoodPlant.Desktop;

/// <summary>
/// Gives each fully transparent pixel next to a visible one the average colour of its visible
/// neighbours, keeping it transparent. Bilinear filtering blends a picture's edge with the pixels
/// just outside it; without this, the black that painting programs leave in transparent pixels
/// would show as a dark fringe round every shape.
/// </summary>
internal static class AlphaBleed
{
    /// <summary>Works in place on RGBA bytes, row by row.</summary>
    public static void Apply(Span<byte> rgba, int width, int height)
    {
        // Decide from the picture as it was, so colours spread one pixel and no further.
        Span<bool> visible = width * height <= 1 << 16 ? stackalloc bool[width * height] : new bool[width * height];
        for (int i = 0; i < visible.Length; i++) visible[i] = rgba[i * 4 + 3] != 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (visible[y * width + x]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= width || ny >= height || !visible[ny * width + nx]) continue;
                        int j = (ny * width + nx) * 4;
                        r += rgba[j];
                        g += rgba[j + 1];
                        b += rgba[j + 2];
                        n++;
                    }
                if (n == 0) continue;
                int i = (y * width + x) * 4;
                rgba[i] = (byte)((r + n / 2) / n);
                rgba[i + 1] = (byte)((g + n / 2) / n);
                rgba[i + 2] = (byte)((b + n / 2) / n);
            }
    }
}
