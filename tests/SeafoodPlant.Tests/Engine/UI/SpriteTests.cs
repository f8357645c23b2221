/*
 * Checks that a Sprite rejects zero, negative and non-finite pixels per unit with an error naming
 * the sprite, and sizes itself from a valid value.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.UI;

public class SpriteTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-100f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_sprite_refuses_pixels_per_unit_that_would_size_it_to_nothing_or_everything(float pixelsPerUnit)
    {
        var texture = Texture.FromPng("icon", AssetFiles.Png(32, 16))!;
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("icon", texture, pixelsPerUnit: pixelsPerUnit));
        Assert.Contains("'icon'", e.Message);
        // At 200 pixels per unit, 32 x 16 pixels come out at half size, 16 x 8.
        Assert.Equal(new System.Numerics.Vector2(16, 8), new Sprite("icon", texture, pixelsPerUnit: 200f).NaturalSize);
    }
}
