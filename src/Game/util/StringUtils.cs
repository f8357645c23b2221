using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace SeafoodPlant;

/// <summary>Compact counters without a space ("1.23M") and small checks on typed text.</summary>
public static class StringUtils
{
    public static readonly ImmutableArray<string> ShortScaleSymbol =
    [
        "K", "M", "B", "T", "q", "Q", "s", "S", "o", "n", "d", "U", "D", "Td", "qd", "Qd", "Sd", "St", "O", "N", "v", "c",
    ];

    static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    // ECMAScript keeps \d and \w to ASCII, so other scripts' digits are not phone numbers.
    static readonly Regex NonDigits = new("[^0-9]+", RegexOptions.CultureInvariant);
    static readonly Regex Number = new("^[0-9]*$", RegexOptions.ECMAScript);
    static readonly Regex PhoneNumber = new(@"(^\d{11}$)|(^\d{8}$)", RegexOptions.ECMAScript);
    static readonly Regex Email = new(@"^\s*([A-Za-z0-9_-]+(\.\w+)*@(\w+\.)+\w{2,5})\s*$", RegexOptions.ECMAScript);

    public static string GetNumStr(BigInteger num)
    {
        if (num.IsZero)
            return "0";
        if (num < 1_000_000)
            return num.ToString("###,###", Culture);
        BigInteger rem = 0;
        int i = -1;
        // Past the last symbol the leading part keeps growing instead of running off the table.
        while (num >= 1000 && i < ShortScaleSymbol.Length - 1)
        {
            rem = num % 1000;
            num /= 1000;
            i++;
        }
        return num.ToString("#,0", Culture) + "." + rem.ToString("000", Culture)[..2] + ShortScaleSymbol[i];
    }

    public static string GetNumStr(long num) => GetNumStr(new BigInteger(num));

    public static string GetNumStr(float num)
    {
        if (!float.IsFinite(num))
            throw new ArgumentOutOfRangeException(nameof(num), num, "not a finite number");
        return GetNumStr(new BigInteger(MathF.Round(num, MidpointRounding.ToEven)));
    }

    public static int GetIntNumber(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return int.Parse(NonDigits.Replace(text, ""), NumberStyles.None, Culture);
    }

    public static bool IsNumber(string? text) => FullMatch(Number, text);

    public static bool IsPhoneNumber(string? text) => FullMatch(PhoneNumber, text);

    public static bool IsEmail(string? text) => FullMatch(Email, text);

    // "$" also matches before a final line break, which would let "12345678\n" pass.
    static bool FullMatch(Regex pattern, string? text) =>
        text != null && !text.EndsWith('\n') && pattern.IsMatch(text);
}
