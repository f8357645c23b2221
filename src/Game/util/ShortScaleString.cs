using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;

namespace SeafoodPlant;

/// <summary>Short-scale texts with a space before the suffix: "1.2 K", "3 million".</summary>
public static class ShortScaleString
{
    public static readonly ImmutableArray<string> ShortScaleReference =
    [
        "thousand", "million", "billion", "trillion", "quadrillion", "quintillion", "sextillion", "septillion", "octillion", "nonillion",
        "decillion", "undecillion", "duodecillion", "tredecillion", "quattuordecillion", "quindecillion", "sexdecillion", "septendecillion", "octodecillion", "novemdecillion",
        "vigintillion", "unvigintillion", "duovigintillion", "trevigintillion", "quattuorvigintillion", "quinvigitillion", "sexvigintillion", "septenvigitillion", "octovigintillion", "novemvigitillion",
        "trigintillion", "untrigintillion", "duotrigintillion", "tretrigintillion", "quattuortrigintillion", "quintrigintillion", "sextrigintillion", "septentrigintillion", "octotrigintillion", "novemtrigintillion",
        "quadragintillion", "unquadragintillion", "duoquadragintillion", "trequadragintillion", "quattuorquadragintillion", "quinquadragintillion", "sexquadragintillion", "septenquadragintillion", "octoquadragintillion", "novemquadragintillion",
        "quinquagintillion", "unquinquagintillion", "duoquinquagintillion", "trequinquagintillion", "quattuorquinquagintillion", "quinquinquagintillion", "sexquinquagintillion", "septenquinquagintillion", "octoquinquagintillion", "novemquinquagintillion",
        "sexagintillion", "unsexagintillion", "duosexagintillion", "tresexagintillion", "quattuorsexagintillion", "quinsexagintillion", "sexsexagintillion", "septensexagintillion", "octosexagintillion", "novemsexagintillion",
        "septuagintillion", "unseptuagintillion", "duoseptuagintillion", "treseptuagintillion", "quattuorseptuagintillion", "quinseptuagintillion", "sexseptuagintillion", "septenseptuagintillion", "octoseptuagintillion", "novemseptuagintillion",
        "octogintillion", "unoctogintillion", "duooctogintillion", "treoctogintillion", "quattuoroctogintillion", "quinoctogintillion", "sexoctogintillion", "septenoctogintillion", "octooctogintillion", "novemoctogintillion",
        "nonagintillion", "unnonagintillion", "duononagintillion", "trenonagintillion", "quattuornonagintillion", "quinnonagintillion", "sexnonagintillion", "septennonagintillion", "octononagintillion", "novemnonagintillion",
        "centillion",
    ];

    public static readonly ImmutableArray<string> ShortScaleSymbolReference = ["K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "D"];

    // Texts must read the same on every device, so one culture for all of them.
    static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    // Digit groups, no leading zero: the whole part of ".5" is empty.
    const string P0 = "#,#";

    public static string parseDouble(double value, int precision, double startShortScale, bool useSymbol) =>
        double.IsFinite(value)
            ? Format(value, Math.Abs(value).ToString("R", Culture), precision, startShortScale, useSymbol)
            : value.ToString(Culture);

    // A float is written with the digits a float holds, so its rounding noise does not show.
    public static string parseFloat(float value, int precision, float startShortScale, bool useSymbol) =>
        float.IsFinite(value)
            ? Format(value, Math.Abs(value).ToString("R", Culture), precision, startShortScale, useSymbol)
            : value.ToString(Culture);

    /// <summary>
    /// Scales by moving the decimal point of the shortest text that reads back as the value, three
    /// places per suffix: a division by the double nearest 1000^k would print its binary noise
    /// (1e50 as "100,000,000,000,000,020 D").
    /// </summary>
    static string Format(double value, string shortest, int precision, double startShortScale, bool useSymbol)
    {
        double a = Math.Abs(value);
        if (a == 0)
            return "0";
        bool negative = value < 0;
        var (digits, exponent) = Decimal(shortest);
        if (a < 1000 || a < startShortScale)
            return Print(digits, exponent, negative, precision);
        var table = Table(useSymbol);
        // A value of at least 1000 reads back from a text of at least 1000, so its leading digit
        // stands at 10^3 or higher.
        int lead = digits.ToString(Culture).Length - 1 + exponent;
        int i = Math.Min(lead / 3 - 1, table.Length - 1);
        return Print(digits, exponent - 3 * (i + 1), negative, precision) + " " + table[i];
    }

    public static string parseInt(int value, int precision, int startShortScale, bool useSymbol) =>
        parseLong(value, precision, startShortScale, useSymbol);

    public static string parseLong(long value, int precision, int startShortScale, bool useSymbol)
    {
        if (value == 0)
            return "0";
        bool negative = value < 0;
        // ulong holds the magnitude of long.MinValue, which negation would overflow.
        ulong v = negative ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        if (v < 1000 || (startShortScale > 0 && v < (ulong)startShortScale))
            return Signed(v.ToString(P0, Culture), negative);
        var table = Table(useSymbol);
        int i = -1;
        while (i < table.Length - 1)
        {
            bool last = v <= 999_999;
            v /= 1000;
            i++;
            if (last)
                break;
        }
        return Signed(v.ToString(P0, Culture), negative) + " " + table[i];
    }

    static ImmutableArray<string> Table(bool useSymbol) => useSymbol ? ShortScaleSymbolReference : ShortScaleReference;

    /// <summary>The digits of a "R" text without its point, and the power of ten of the last one.</summary>
    static (BigInteger digits, int exponent) Decimal(string shortest)
    {
        int e = shortest.IndexOf('E');
        string mantissa = e < 0 ? shortest : shortest[..e];
        int exponent = e < 0 ? 0 : int.Parse(shortest[(e + 1)..], NumberStyles.AllowLeadingSign, Culture);
        int point = mantissa.IndexOf('.');
        if (point >= 0)
        {
            exponent -= mantissa.Length - point - 1;
            mantissa = mantissa.Remove(point, 1);
        }
        return (BigInteger.Parse(mantissa, NumberStyles.None, Culture), exponent);
    }

    /// <summary>
    /// Floors digits × 10^exponent to <paramref name="precision"/> decimals, digit by digit: nothing
    /// is rounded first, so 999.9999999999999 stays 999 while 4.35 stays 4.35 and not its binary
    /// 4.3499999.... Negative values floor away from zero.
    /// </summary>
    static string Print(BigInteger digits, int exponent, bool negative, int precision)
    {
        // Decimals past the text's last digit are zeros, which the pattern drops anyway.
        int p = Math.Clamp(precision, 0, Math.Max(-exponent, 0));
        BigInteger kept = exponent + p >= 0
            ? digits * BigInteger.Pow(10, exponent + p)
            : BigInteger.DivRem(digits, BigInteger.Pow(10, -(exponent + p)), out BigInteger cut) + (negative && !cut.IsZero ? 1 : 0);
        // The pattern prints 0 as nothing; a blank counter reads as broken.
        if (kept.IsZero)
            return "0";
        BigInteger whole = BigInteger.DivRem(kept, BigInteger.Pow(10, p), out BigInteger fraction);
        string text = whole.ToString(P0, Culture);
        string decimals = p == 0 ? "" : fraction.ToString("D" + p, Culture).TrimEnd('0');
        if (decimals.Length > 0)
            text += Culture.NumberFormat.NumberDecimalSeparator + decimals;
        return Signed(text, negative);
    }

    static string Signed(string digits, bool negative) => negative ? "-" + digits : digits;
}
