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
        ["btn_blue"] = new(32, 42, 32, 32),
        ["btn_green"] = new(32, 42, 32, 32),
        ["btn_orange"] = new(32, 42, 32, 32),
        ["btn_red"] = new(32, 42, 32, 32),
        ["grey_btn_bg"] = new(32, 42, 32, 32),
        ["btn_round"] = new(51, 51, 51, 51),
        ["currency_bg"] = new(28, 27, 28, 27),
        ["panel_frame"] = new(44, 44, 44, 44),
        ["panel_header"] = new(48, 40, 48, 34),
        ["bubble"] = new(43, 46, 43, 38),
        ["bar_bg"] = new(18, 17, 18, 17),
        ["bar_fill"] = new(14, 13, 14, 13),
        ["toggle_track"] = new(28, 27, 28, 27),
        ["toggle_knob"] = new(25, 25, 25, 25),
        ["panel_row"] = new(26, 26, 26, 26),
        ["tip_bg"] = new(30, 30, 30, 30),
    };

    public static void Register() => ResourceRegistry.SetSpriteImport("Texture", new SpriteImport(PixelsPerUnit, borders));
}
