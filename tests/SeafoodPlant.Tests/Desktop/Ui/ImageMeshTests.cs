/*
 * Builds images of each mode into a mesh and checks the triangles by sampling them, without
 * opening a window. Each test makes an image of a given size, sets its sprite and mode, and calls
 * Build, which refills the one mesh held by the test instance. MeshCoverage then tells whether a
 * pixel is covered, which texture point shows there and how much area the triangles have in total.
 * Area counts overlaps twice, so a test that checks both area and coverage rules out gaps as well
 * as doubled pieces.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop.Ui;

/// <summary>
/// Images built into triangles over a rectangle that lies on the screen one unit to the pixel,
/// its upper-left corner at the origin (rows count down), checked by what they cover.
/// </summary>
public class ImageMeshTests : WorldTest
{
    /// <summary>
    /// Shared by all builds of a test, so it holds just the latest image's triangles.
    /// </summary>
    readonly UiMesh mesh = new();

    /// <summary>
    /// The pixels are blank, four bytes each, because the tests look at texture coordinates and
    /// sizes and not at colours.
    /// </summary>
    static Texture Picture(int width, int height) => Texture.FromPng("p", PngWriter.Rgba8(new byte[width * height * 4], width, height))!;

    Image MakeImage(float width, float height)
    {
        var node = new Node("image");
        node.AddComponent<UiRect>().ExtraSize = new Vector2(width, height);
        return node.AddComponent<Image>();
    }

    /// <summary>
    /// Reads the size back from the UiRect, so set the image's size and pivot before calling this.
    /// </summary>
    void Build(Image image)
    {
        var size = image.UiRect.Rect.Size;
        // Corners run lower left, lower right, upper right, upper left; as rows count down, the
        // lower ones have y = size.Y.
        var quad = new ScreenQuad(new(0, size.Y), new(size.X, size.Y), new(size.X, 0), Vector2.Zero);
        // Without emptying the mesh first, a second build would add to the first one's triangles
        // and Area would report their sum.
        mesh.Clear(0);
        ImageMesh.Build(image, quad, size, mesh);
    }

    [Fact]
    public void A_whole_image_shows_the_picture_upright_with_its_top_row_at_the_top()
    {
        var image = MakeImage(200, 100);
        image.Sprite = new Sprite("s", Picture(4, 4));
        Build(image);
        Assert.Equal(200 * 100, MeshCoverage.Area(mesh), 1);
        // Pixel (2, 1) of 200 × 100 is one hundredth of the way in both directions, so an
        // upside-down picture would give 0.99 for the second coordinate here.
        Assert.Equal(new Vector2(0.01f, 0.01f), MeshCoverage.TexCoordAt(mesh, new(2, 1))!.Value, Close);
        Assert.Equal(new Vector2(0.99f, 0.99f), MeshCoverage.TexCoordAt(mesh, new(198, 99))!.Value, Close);
    }

    /// <summary>
    /// Treats points less than 0.005 apart as equal, about a quarter of a texel in a 48-pixel
    /// picture. The hash is constant because points that count as equal must not get different
    /// hashes.
    /// </summary>
    static readonly IEqualityComparer<Vector2> Close = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 5e-3f, _ => 0);

    // A 48-pixel picture with 16-pixel borders: the border's 16 texels (a third of the texture)
    // span 16 × 100 / PixelsPerUnit units, shrunk alike when both borders do not fit.
    [Theory]
    [InlineData(200f, 200f, 4f, 1f / 6)]       // 8-unit border: halfway through it
    [InlineData(200f, 200f, 196f, 5f / 6)]
    [InlineData(200f, 100f, 8f, 1f / 6)]       // 16-unit border at 100 pixels per unit
    [InlineData(200f, 200f, 100f, 0.5f)]       // the middle stretches
    [InlineData(200f, 200f, 8.01f, 16.5f / 48)]   // the stretched middle starts on its own first texel
    [InlineData(10f, 200f, 2.5f, 1f / 6)]      // too narrow for 8 + 8: each border gets 5 units
    [InlineData(10f, 200f, 7.5f, 5f / 6)]
    public void A_sliced_border_keeps_its_size_in_units_while_the_middle_stretches(float width, float pixelsPerUnit, float x, float u)
    {
        var image = MakeImage(width, 100);
        image.Sprite = new Sprite("s", Picture(48, 48), new Vector4(16), pixelsPerUnit);
        image.Type = ImageMode.Sliced;
        Build(image);
        // Row 50 lies in the middle band, as the top and bottom borders take at most 16 of the 100
        // units. For x = 4 with an 8-unit border, half of 16 texels is 8, and 8 / 48 = 1/6.
        var at = MeshCoverage.TexCoordAt(mesh, new(x, 50));
        Assert.NotNull(at);
        Assert.Equal(u, at.Value.X, 3);
        // The pieces must add up to the whole rectangle even when the borders had to shrink to
        // fit.
        Assert.Equal(width * 100, MeshCoverage.Area(mesh), 1);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_square_and_meets_itself_without_gaps()
    {
        var image = MakeImage(300, 120);
        // The borders are left, bottom, right and top in texels. At 200 pixels per unit each texel
        // takes half a unit, giving 8, 4, 8 and 12 units, all different vertically so that a
        // swapped top and bottom shows.
        image.Sprite = new Sprite("s", Picture(48, 48), new Vector4(16, 8, 16, 24), 200f);
        image.Type = ImageMode.Sliced;
        Build(image);
        // Nine pieces of two triangles, with three vertices each: 54.
        Assert.Equal(9 * 6, mesh.Count);
        // The lower-left corner piece is 8 × 4 units (16 × 8 texels); the upper one 8 × 12.
        Assert.Equal(new Vector2(1f / 3, 1 - 8f / 48), MeshCoverage.TexCoordAt(mesh, new(8f - 0.05f, 120 - 4f + 0.05f))!.Value, Close);
        // Sampled 0.05 units inside the corner piece, since exactly on the seam either neighbour
        // could answer. The top border's 24 texels end at half the texture's height.
        Assert.Equal(new Vector2(1f / 3, 24f / 48), MeshCoverage.TexCoordAt(mesh, new(8f - 0.05f, 12f - 0.05f))!.Value, Close);
        // Walks the centres of all 300 × 120 pixels, so a seam that misses even one of them fails
        // with its position.
        for (float y = 0.5f; y < 120; y += 1f)
            for (float x = 0.5f; x < 300; x += 1f)
                Assert.True(MeshCoverage.Covers(mesh, new(x, y)), $"({x}, {y}) is not covered");
    }

    /// <summary>
    /// For a full turn the origins 0 to 3 are the bottom, right, top and left edges. With 0.6
    /// clockwise from the top the sweep ends at 216 degrees: (40, 90) lies at about 194 and is
    /// filled, (10, 90) lies at 225 and is empty.
    /// </summary>
    public static TheoryData<FillShape, int, bool, float, (float X, float Y)[], (float X, float Y)[]> Fills => new()
    {
        // method, origin, clockwise, amount, pixels filled, pixels left empty (of a 100 × 100 square, rows down)
        { FillShape.Horizontal, 0, true, 0.5f, [(25, 50)], [(75, 50)] },
        { FillShape.Horizontal, 1, true, 0.5f, [(75, 50)], [(25, 50)] },
        { FillShape.Vertical, 0, true, 0.25f, [(50, 90)], [(50, 50)] },
        { FillShape.Vertical, 1, true, 0.25f, [(50, 10)], [(50, 50)] },
        { FillShape.FullTurn, 2, true, 0.25f, [(75, 25)], [(25, 25), (75, 75), (25, 75)] },
        { FillShape.FullTurn, 2, false, 0.25f, [(25, 25)], [(75, 25), (75, 75)] },
        { FillShape.FullTurn, 0, true, 0.25f, [(25, 75)], [(75, 75), (25, 25)] },
        { FillShape.FullTurn, 1, true, 0.25f, [(75, 75)], [(75, 25), (25, 75)] },
        { FillShape.FullTurn, 3, true, 0.25f, [(25, 25)], [(25, 75), (75, 25)] },
        { FillShape.FullTurn, 2, true, 0.6f, [(75, 25), (75, 75), (40, 90)], [(25, 25), (10, 60), (10, 90)] },
        { FillShape.HalfTurn, 0, true, 0.5f, [(25, 50), (10, 95)], [(75, 50)] },
        { FillShape.HalfTurn, 2, false, 0.5f, [(25, 50)], [(75, 50)] },
        { FillShape.QuarterTurn, 0, true, 0.5f, [(20, 30)], [(70, 80)] },
        { FillShape.QuarterTurn, 2, false, 0.5f, [(30, 10)], [(90, 70)] },
        { FillShape.QuarterTurn, 3, true, 0.5f, [(30, 90)], [(90, 30)] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_fill_covers_its_share_from_its_origin_in_its_direction(FillShape method, int origin, bool clockwise, float amount, (float X, float Y)[] filled, (float X, float Y)[] empty)
    {
        var image = MakeImage(100, 100);
        image.Type = ImageMode.Filled;
        image.FillShape = method;
        image.FillStart = origin;
        image.FillsClockwise = clockwise;
        image.FillShare = amount;
        Build(image);
        foreach (var p in filled) Assert.True(MeshCoverage.Covers(mesh, new(p.X, p.Y)), $"{p} should be filled");
        foreach (var p in empty) Assert.False(MeshCoverage.Covers(mesh, new(p.X, p.Y)), $"{p} should be empty");
        // The texture is cut with the rectangle, not squeezed into the filled part.
        var centre = filled[0];
        // The image has no sprite and is 100 units square, so a pixel's texture coordinate is its
        // position over 100 whatever share is filled.
        Assert.Equal(new Vector2(centre.X / 100, centre.Y / 100), MeshCoverage.TexCoordAt(mesh, new(centre.X, centre.Y))!.Value, Close);
    }

    [Fact]
    public void A_round_fill_covers_a_share_of_the_area_that_grows_with_its_amount_to_the_whole()
    {
        var image = MakeImage(100, 100);
        image.Type = ImageMode.Filled;
        foreach (var method in new[] { FillShape.QuarterTurn, FillShape.HalfTurn, FillShape.FullTurn })
            for (int origin = 0; origin < 4; origin++)
                foreach (bool clockwise in new[] { true, false })
                {
                    image.FillShape = method;
                    image.FillStart = origin;
                    image.FillsClockwise = clockwise;
                    // Starts afresh for each combination, since the area may only grow within one
                    // sweep from empty to full.
                    float last = 0f;
                    for (int eighth = 0; eighth <= 8; eighth++)
                    {
                        image.FillShare = eighth / 8f;
                        Build(image);
                        // As a share of the 100 × 100 square.
                        float area = MeshCoverage.Area(mesh) / 10000f;
                        string what = $"{method} from {origin} {(clockwise ? "clockwise" : "anticlockwise")} at {eighth}/8";
                        // The small slack keeps rounding from counting as shrinking. Other steps
                        // get just this check, because equal angles do not cut equal areas: a half
                        // turn at 2/8 sweeps 45 degrees from an edge's middle and covers 1/8 of
                        // the square, not 2/8.
                        Assert.True(area >= last - 1e-4f, $"{what} shrank to {area}");
                        // A full turn's eighths end at the corners and the edges' middles, a quarter turn's halves at the diagonal.
                        if (method == FillShape.FullTurn || (method == FillShape.QuarterTurn && eighth % 4 == 0) || eighth % 8 == 0)
                            Assert.True(MathF.Abs(area - eighth / 8f) < 1e-4f, $"{what} covers {area}");
                        last = area;
                    }
                }
    }

    [Theory]
    [InlineData(0.5f, 50f, 150f)]
    [InlineData(0f, 0f, 100f)]
    [InlineData(1f, 100f, 200f)]
    public void Keeping_the_aspect_fits_the_picture_in_the_rectangle_towards_the_pivot(float pivotX, float from, float to)
    {
        var image = MakeImage(200, 100);
        // A square picture in 200 × 100 becomes 100 × 100 and leaves 100 units free; the pivot's
        // share of them goes to the left, so 0.5 gives 50 to 150.
        image.UiRect.Pivot = new Vector2(pivotX, 0.5f);
        image.Sprite = new Sprite("s", Picture(48, 48));
        image.KeepsAspect = true;
        Build(image);
        Assert.True(MeshCoverage.Covers(mesh, new(from + 1, 50)) && MeshCoverage.Covers(mesh, new(to - 1, 50)));
        // One unit beyond each end must be bare, which together with the area fixes the picture's
        // extent.
        Assert.False(MeshCoverage.Covers(mesh, new(from - 1, 50)) || MeshCoverage.Covers(mesh, new(to + 1, 50)));
        Assert.Equal(100 * 100, MeshCoverage.Area(mesh), 1);
    }
}
