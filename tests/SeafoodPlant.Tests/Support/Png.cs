/*
 * Decodes a PNG held in memory so that single pixels can be read. Read walks the chunks, joins and
 * inflates the IDAT data, then has Unfilter undo the row-by-row prediction. The constructor is
 * private, so an instance comes only from Read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace SeafoodPlant.Tests;

/// <summary>A decoded 8-bit RGB or RGBA PNG, enough to read back our own screenshots.</summary>
public sealed class Png
{
    readonly byte[] pixels;
    readonly int channels;

    Png(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Channels 0–255 of the pixel at column x, row y counted from the top.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Rows lie end to end without padding: with Width 10 and 3 channels, pixel (2, 1)
            // starts at byte 36.
            int i = (y * Width + x) * channels;
            return (pixels[i], pixels[i + 1], pixels[i + 2], channels == 4 ? pixels[i + 3] : (byte)255);
        }
    }

    public static Png Read(byte[] file)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        var compressed = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced images");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("only RGB and RGBA images") };
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            // The 12 covers length, type and CRC: a 13-byte IHDR at 8 puts the next chunk at 33.
            at += 12 + length;
        }
        // The IDAT chunks together form one zlib stream, so inflating waits until all are joined;
        // writing left the position at the end.
        compressed.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(raw);
        return new Png(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var image = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            // Each raw row has a filter byte before its data, which the image drops: with stride
            // 30, row 2 is read from 63 and written from 60.
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // Neighbours are restored bytes, not raw ones, so rows and bytes must be handled
                // in ascending order; outside the image they count as 0.
                int a = x >= bpp ? image[dst + x - bpp] : 0;
                int b = y > 0 ? image[dst + x - stride] : 0;
                int c = x >= bpp && y > 0 ? image[dst + x - stride - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException("unknown PNG filter " + filter),
                };
                // The cast wraps modulo 256, as PNG filters require: 200 + 100 gives 44.
                image[dst + x] = (byte)(raw[src + x] + predicted);
            }
        }
        return image;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties favouring a, then b: 10, 20, 12 give 18, so
    /// b.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
