using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Colours written as web colours: "#RRGGBB" or "#RRGGBBAA".</summary>
public static class ColorUtils
{
    /// <exception cref="FormatException">The text is not such a colour.</exception>
    public static Color ParseHtml(string text)
    {
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            throw new FormatException($"\"{text}\" is not a colour such as #EDD900");
        if (text.Length == 7) value = value << 8 | 0xFF;
        return new Color((value >> 24) / 255f, (value >> 16 & 0xFF) / 255f, (value >> 8 & 0xFF) / 255f, (value & 0xFF) / 255f);
    }
}
