using Raylib_cs;

namespace SeafoodPlant.Desktop;

/// <summary>
/// One glyph of an atlas, in whole pixels: the pen's advance, where its picture sits from the pen
/// (x) and from the line's top (y), and the picture's place in the atlas texture.
/// </summary>
internal readonly record struct AtlasGlyph(int CodePoint, int Advance, int OffsetX, int OffsetY, Rectangle Source);
