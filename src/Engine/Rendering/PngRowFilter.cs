namespace SeafoodPlant.Engine;

/// <summary>
/// PNG's per-row prediction before deflate. Each row takes the filter whose output has the
/// smallest sum of signed magnitudes, the usual heuristic: smooth pictures shrink several times.
/// </summary>
internal static class PngRowFilter
{
    const int KINDS = 5; // none, sub, up, average, Paeth

    /// <summary>Every row as its filter byte followed by the filtered row.</summary>
    public static byte[] Filter(ReadOnlySpan<byte> image, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var row = image.Slice(y * stride, stride);
            var above = y > 0 ? image.Slice((y - 1) * stride, stride) : ReadOnlySpan<byte>.Empty;
            int bestKind = 0;
            long bestCost = long.MaxValue;
            for (int kind = 0; kind < KINDS; kind++)
            {
                long cost = Apply(kind, row, above, bpp, candidate);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestKind = kind;
                    candidate.CopyTo(best, 0);
                }
            }
            output[y * (stride + 1)] = (byte)bestKind;
            best.CopyTo(output, y * (stride + 1) + 1);
        }
        return output;
    }

    static long Apply(int kind, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, int bpp, byte[] into)
    {
        long cost = 0;
        for (int x = 0; x < row.Length; x++)
        {
            int a = x >= bpp ? row[x - bpp] : 0;
            int b = above.IsEmpty ? 0 : above[x];
            int c = x >= bpp && !above.IsEmpty ? above[x - bpp] : 0;
            int predicted = kind switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            byte value = (byte)(row[x] - predicted);
            into[x] = value;
            cost += value < 128 ? value : 256 - value;
        }
        return cost;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
