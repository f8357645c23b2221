/*
 * Tests the PNG writer by reading its output back and by walking through its chunks. Pixels must
 * survive the round trip exactly, each chunk must carry the right checksum, and sizes that don't
 * match the pixel data must be refused.
 */
using System.Buffers.Binary;
using System.Text;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Rendering;

public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 5)]
    [InlineData(64, 9)]
    public void Pixels_come_back_from_the_compressed_data_and_the_texture_reads_the_size(int width, int height)
    {
        // Smooth gradients, noise and clear pixels, so that rows take different filters.
        var rgba = new byte[width * height * 4];
        uint noise = 12345;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int x = i / 4 % width, y = i / 4 / width;
            // The multiplication overflows and wraps, which is what scatters the values. The fixed
            // start gives the same pixels in every run.
            noise = noise * 1664525 + 1013904223;
            rgba[i] = (byte)(x * 4);
            rgba[i + 1] = (byte)(y * 30 + x);
            rgba[i + 2] = (byte)(noise >> 24);
            rgba[i + 3] = (byte)(y % 3 == 0 ? 0 : 255 - x);
        }

        var file = PngWriter.Rgba8(rgba, width, height);

        var png = Png.Read(file);
        Assert.Equal((width, height), (png.Width, png.Height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                // The colour under fully clear pixels is compared too, so a writer that blanked or
                // premultiplied it would fail.
                Assert.Equal((rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]), png[x, y]);
            }
        var texture = Texture.FromPng("t", file)!;
        Assert.Equal((width, height), (texture.Width, texture.Height));
    }

    [Fact]
    public void Every_chunk_ends_with_the_crc_of_its_type_and_data()
    {
        Assert.Equal(0xCBF43926u, Crc32.Of("123456789"u8)); // the standard check value

        var file = PngWriter.Rgba8(new byte[3 * 2 * 4], 3, 2);

        var types = new List<string>();
        // Starts after the 8-byte signature. A chunk is a 4-byte length, a 4-byte type, the data
        // and a 4-byte CRC, hence 12 + length to the next: IHDR with 13 bytes of data leads from 8
        // to 33.
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            types.Add(Encoding.ASCII.GetString(file, at + 4, 4));
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The CRC covers type and data but not the length field.
            Assert.Equal(Crc32.Of(file.AsSpan(at + 4, 4 + length)), stored);
            at += 12 + length;
        }
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, types);
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, file[^4..]);
    }

    /// <summary>
    /// 2 x 2 pixels need 16 bytes, so one too few and one too many both fail. For 0 x 4 the empty
    /// array fits the product, so the size itself has to be checked.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(4, -1, 0)]
    [InlineData(2, 2, 15)]
    [InlineData(2, 2, 17)]
    public void A_size_that_does_not_fit_the_pixels_is_refused(int width, int height, int bytes)
    {
        var error = Assert.ThrowsAny<ArgumentException>(() => PngWriter.Rgba8(new byte[bytes], width, height));
        Assert.Contains($"{width} x {height}", error.Message);
    }
}
