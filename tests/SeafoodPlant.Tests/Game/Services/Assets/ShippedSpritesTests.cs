/*
 * Holds the picture files in the texture folder, the sprite builder and the expected list of names
 * to one another. The first test draws each sprite, compares it pixel by pixel with its file,
 * loads it by name through the asset manager, and ends by comparing the folder's contents with the
 * list. The other two check that the part of a picture that gets stretched is uniform, so that
 * stretching does not distort it. Changing how a sprite is drawn therefore means building its file
 * again.
 */
using SeafoodPlant.Engine;
using SeafoodPlant.Tools.Sprites;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Assets;

/// <summary>The shipped interface pictures are what the sprite builder draws, and their nine-slice borders fit them.</summary>
public class ShippedSpritesTests : WorldTest
{
    const string FOLDER = "src/Game/assets/Resources/Texture";

    /// <summary>
    /// The order counts: it must match the order in which SpriteSet.All gives the sprites. A new
    /// picture needs an entry here, a sprite in the builder and a file in the folder.
    /// </summary>
    static readonly string[] expected =
    {
        "icon_coin", "icon_gem", "icon_star", "icon_add", "red_point", "icon_hot",
        "icon_machine", "icon_manager", "icon_order", "icon_vehicle",
        "icon_shop", "icon_mission", "icon_gift", "icon_vip",
        "icon_settings", "icon_map", "icon_stats", "icon_hand", "icon_arrow_up",
        "btn_blue", "btn_green", "btn_orange", "btn_red", "grey_btn_bg", "btn_round",
        "currency_bg", "panel_frame", "panel_header", "bubble", "white",
        "bar_bg", "bar_fill", "toggle_track", "toggle_knob", "ring",
        "icon_music", "icon_sound", "icon_vibrate", "icon_shadow", "icon_restore", "icon_privacy",
        "btn_close", "star_blank", "panel_row",
        "icon_video", "icon_wait", "logo_plant", "tip_bg", "bg_sea", "app_icon",
    };

    [Fact]
    public void Every_shipped_picture_is_what_the_builder_draws_and_loads_by_its_name()
    {
        var assets = new AssetManager(new LoadManager());
        var sprites = SpriteSet.All().ToList();
        Assert.Equal(expected, sprites.Select(s => s.Name));
        foreach (var sprite in sprites)
        {
            // Pixels, not bytes: another runtime's deflate may pack the same picture differently.
            var built = Png.Read(sprite.Render());
            var shipped = Png.Read(File.ReadAllBytes(RepoFiles.Path($"{FOLDER}/{sprite.Name}.png")));
            Assert.Equal((sprite.Width, sprite.Height), (shipped.Width, shipped.Height));
            Assert.True(SamePixels(built, shipped), $"{sprite.Name}.png is not what the builder draws: run the sprite builder");
            // Loading by bare name shows that the game's own asset path finds the picture, which
            // reading the file directly would not.
            var texture = assets.LoadFromResource<Texture>(eAssetType.Texture, sprite.Name);
            Assert.NotNull(texture);
            Assert.Equal((sprite.Name, sprite.Width, sprite.Height), (texture.Name, texture.Width, texture.Height));
        }
        var files = Directory.GetFiles(RepoFiles.Path(FOLDER), "*.png").Select(Path.GetFileNameWithoutExtension).Order();
        // Both sides are sorted, as a directory listing has no promised order. This catches files
        // left in the folder that no sprite draws any more.
        Assert.Equal(expected.Order(), files);
    }

    [Fact]
    public void A_nine_slice_middle_is_the_same_across_so_it_stretches_without_bending()
    {
        foreach (var sprite in SpriteSet.All())
        {
            // Sprites without a border are not nine-slices and have no middle to check.
            if (sprite.Border is not { } b) continue;
            // The sums must be strictly smaller than the size, so at least one column and one row
            // remain to stretch.
            Assert.True(b.Left + b.Right < sprite.Width && b.Top + b.Bottom < sprite.Height, $"{sprite.Name}: the border leaves no middle");
            var png = Png.Read(sprite.Render());
            for (int y = 0; y < png.Height; y++)
                for (int x = b.Left + 1; x < sprite.Width - b.Right; x++)
                    Assert.True(png[x, y] == png[b.Left, y], $"{sprite.Name}: column {x} of row {y} differs from the middle's first column");
        }
    }

    [Fact]
    public void The_panel_frame_stretches_tall_as_well_as_wide()
    {
        // Single fails unless exactly one sprite has this name, so a renamed frame cannot slip
        // past the check.
        var sprite = SpriteSet.All().Single(s => s.Name == "panel_frame");
        var b = sprite.Border!.Value;
        var png = Png.Read(sprite.Render());
        // The same comparison turned round: each middle row against the row at b.Top over the full
        // width, since stretching upwards repeats rows instead of columns.
        for (int y = b.Top + 1; y < sprite.Height - b.Bottom; y++)
            for (int x = 0; x < png.Width; x++)
                Assert.True(png[x, y] == png[x, b.Top], $"row {y} of column {x} differs from the middle's first row");
    }

    static bool SamePixels(Png a, Png b)
    {
        // Sizes are compared first, so the loops read both pictures only where both have pixels.
        if ((a.Width, a.Height) != (b.Width, b.Height)) return false;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (a[x, y] != b[x, y]) return false;
        return true;
    }
}
