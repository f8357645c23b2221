namespace SeafoodPlant.Engine;

/// <summary>
/// Where a line may break: after spaces, and on either side of a CJK character, which needs no
/// spaces between words. Closing punctuation never starts a line and opening punctuation never
/// ends one.
/// </summary>
internal static class LineBreaking
{
    /// <summary>Ideographs, kana, CJK punctuation and full-width forms.</summary>
    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF  // radicals, CJK punctuation, kana, bopomofo, ideographs
          or >= 0xF900 and <= 0xFAFF  // compatibility ideographs
          or >= 0xFE30 and <= 0xFE4F  // compatibility forms
          or >= 0xFF00 and <= 0xFFEF  // full-width and half-width forms
          or >= 0x20000 and <= 0x3FFFF; // the supplementary ideograph planes

    /// <summary>A space a line can break at; it is not drawn, and hangs past the line's end.</summary>
    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    /// <summary>Takes no room and draws nothing ("\n" is dealt with before).</summary>
    public static bool IsControl(int c) => c is < 0x20 or (>= 0x7F and < 0xA0);

    /// <summary>Whether a line may end after <paramref name="before"/> when <paramref name="after"/> follows it directly.</summary>
    public static bool CanBreakBetween(int before, int after) =>
        (IsCjk(before) || IsCjk(after)) && !IsClosing(after) && !IsOpening(before);

    static bool IsClosing(int c) => c is
        '!' or ')' or ',' or '.' or ':' or ';' or '?' or ']' or '}' or '%'
        or 0x3001 or 0x3002 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3017
        or 0x2019 or 0x201D or 0x2026 or 0x30FC or 0x3005
        or 0xFF01 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F or 0xFF3D or 0xFF5D;

    static bool IsOpening(int c) => c is
        '(' or '[' or '{'
        or 0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3016
        or 0x2018 or 0x201C
        or 0xFF08 or 0xFF3B or 0xFF5B;
}
