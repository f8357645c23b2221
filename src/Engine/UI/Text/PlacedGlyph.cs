namespace SeafoodPlant.Engine;

/// <summary>
/// A glyph where a layout put it: the pen's point on the baseline, in reference units from the
/// rectangle's lower-left corner, y up.
/// </summary>
public readonly record struct PlacedGlyph(int CodePoint, float X, float Y);
