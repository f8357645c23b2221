using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>The interface pictures: drawn at twice their on-screen size, some with a border that stays unstretched.</summary>
internal static class HudSprites
{
    public const float PixelsPerUnit = 200f;

    // Left, bottom, right, top, in texture pixels.
    static readonly Dictionary<string, Vector4> borders = new()
    {
        ["currency_bg"] = new(28, 28, 28, 28),
        ["panel_frame"] = new(48, 48, 48, 48),
        ["panel_header"] = new(40, 24, 40, 24),
        ["btn_blue"] = new(36, 44, 36, 36),
        ["btn_green"] = new(36, 44, 36, 36),
        ["btn_orange"] = new(36, 44, 36, 36),
        ["btn_red"] = new(36, 44, 36, 36),
        ["grey_btn_bg"] = new(36, 44, 36, 36),
        ["bar_bg"] = new(16, 16, 16, 16),
        ["bar_fill"] = new(16, 16, 16, 16),
        ["toggle_track"] = new(30, 30, 30, 30),
    };

    public static void Register() => ResourceRegistry.SetSpriteImport("Texture", new SpriteImport(PixelsPerUnit, borders));
}
