using System.Globalization;

namespace SeafoodPlant;

/// <summary>Short-scale texts with a space before the suffix: "1.2 K", "3 million".</summary>
public static class ShortScaleString
{
    // Decimals beyond what a decimal can hold are noise for any double.
    const int MAX_PRECISION = 28;

    public static readonly string[] ShortScaleReference =
    {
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
    };

    public static readonly string[] ShortScaleSymbolReference = { "K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "D" };

    // Texts must read the same on every device, so one culture for all of them.
    static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    static readonly string[] Patterns = BuildPatterns();

    // Parsed, not multiplied, so each entry is the double nearest 1000^(i+1).
    static readonly double[] Powers = BuildPowers();

    public static string parseDouble(double value, int precision, double startShortScale, bool useSymbol) =>
        Format(value, precision, startShortScale, useSymbol, singlePrecision: false);

    public static string parseFloat(float value, int precision, float startShortScale, bool useSymbol) =>
        Format(value, precision, startShortScale, useSymbol, singlePrecision: true);

    // A float keeps only the digits a float holds, so its rounding noise does not show.
    static string Format(double value, int precision, double startShortScale, bool useSymbol, bool singlePrecision)
    {
        if (!double.IsFinite(value))
            return value.ToString(Culture);
        double a = Math.Abs(value);
        if (a == 0)
            return "0";
        bool negative = value < 0;
        string Digits(double m) => singlePrecision ? Print((float)m, negative, precision) : Print(m, negative, precision);
        if (a < 1000 || a < startShortScale)
            return Digits(a);
        string[] table = Table(useSymbol);
        int i = SuffixIndex(a, table);
        return Digits(a / Powers[i]) + " " + table[i];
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
            return Signed(v.ToString(Patterns[0], Culture), negative);
        string[] table = Table(useSymbol);
        int i = -1;
        while (i < table.Length - 1)
        {
            bool last = v <= 999_999;
            v /= 1000;
            i++;
            if (last)
                break;
        }
        return Signed(v.ToString(Patterns[0], Culture), negative) + " " + table[i];
    }

    // The largest suffix that leaves at least 1, or the last one; one division by an exact
    // power of ten then keeps 1000^k from drifting to 999.999... through repeated division.
    static int SuffixIndex(double a, string[] table)
    {
        int i = 0;
        while (i < table.Length - 1 && a >= Powers[i + 1])
            i++;
        return i;
    }

    static string[] Table(bool useSymbol) => useSymbol ? ShortScaleSymbolReference : ShortScaleReference;

    // Truncates the magnitude so -1.25 and 1.25 both keep "1.2"; the decimal conversion
    // rounds to the type's own digits, dropping the binary noise that would print 4.35 as 4.34.
    static string Print(double magnitude, bool negative, int precision)
    {
        int p = Math.Clamp(precision, 0, MAX_PRECISION);
        if (magnitude >= (double)decimal.MaxValue)
            return Signed(Math.Truncate(magnitude).ToString(Patterns[0], Culture), negative);
        return Print((decimal)magnitude, negative, p);
    }

    static string Print(float magnitude, bool negative, int precision) =>
        Print((decimal)magnitude, negative, Math.Clamp(precision, 0, MAX_PRECISION));

    static string Print(decimal magnitude, bool negative, int precision)
    {
        decimal kept = decimal.Round(magnitude, precision, MidpointRounding.ToZero);
        return kept == 0 ? "0" : Signed(kept.ToString(Patterns[precision], Culture), negative);
    }

    static string Signed(string digits, bool negative) => negative ? "-" + digits : digits;

    static double[] BuildPowers()
    {
        var powers = new double[ShortScaleReference.Length];
        for (int i = 0; i < powers.Length; i++)
            powers[i] = double.Parse("1e" + (3 * (i + 1)).ToString(Culture), Culture);
        return powers;
    }

    static string[] BuildPatterns()
    {
        var patterns = new string[MAX_PRECISION + 1];
        for (int p = 0; p <= MAX_PRECISION; p++)
            patterns[p] = p == 0 ? "#,0" : "#,0." + new string('#', p);
        return patterns;
    }
}
