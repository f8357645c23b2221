/*
 * Names the choices for anchoring, wrapping and truncating text.
 */
namespace SeafoodPlant.Engine;

/// <summary>
/// Values run row by row: MiddleRight, 5, is 3 * 1 + 2.
/// </summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum HorizontalWrapMode { Wrap, Overflow }

public enum VerticalWrapMode { Truncate, Overflow }
