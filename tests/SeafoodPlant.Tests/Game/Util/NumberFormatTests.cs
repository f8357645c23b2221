/*
 * Pins the texts and results of the number helpers: ShortScaleString for suffixed numbers,
 * StringUtils for big integer texts and text checks, NumberUtils and Formutils for big integer
 * arithmetic. Most tests are tables of inputs and exact outputs. Two sweeps instead compare
 * parseDouble and parseFloat with ExpectedText, which derives the same text in BigInteger
 * arithmetic, so that no floating-point error can enter the expected side. Expected texts use a
 * comma for groups and a point for decimals whatever the current culture.
 */
using System.Globalization;
using System.Numerics;
using Xunit;

namespace SeafoodPlant.Tests.Game.Util;

public class NumberFormatTests
{
    /// <summary>
    /// The value is divided by the largest unit it reaches and then floored, so 1234.5 gives 1.2 K,
    /// and negatives move away from zero: -1.25 gives -1.3 and -0.04 gives -.1, while 0.04 gives 0.
    /// Below the start value no suffix is used, only grouping, as with 1,500,000 against a start of
    /// 10,000,000. A zero before the point is dropped, trailing decimal zeros are trimmed, and a
    /// negative precision acts as 0.
    /// </summary>
    [Theory]
    [InlineData(1234.5, 1, 1000, true, "1.2 K")]
    [InlineData(999.99, 2, 1000, false, "999.99")]
    [InlineData(1_500_000, 1, 10_000_000, true, "1,500,000")]
    [InlineData(1e40, 1, 1000, true, "10,000,000 D")]
    [InlineData(0.04, 1, 1000, true, "0")]
    [InlineData(0.5, 1, 1000, true, ".5")]
    [InlineData(0, 1, 1000, true, "0")]
    [InlineData(-1.25, 1, 1000, true, "-1.3")]
    [InlineData(-0.04, 1, 1000, true, "-.1")]
    [InlineData(-2000, 1, 1000, true, "-2 K")]
    [InlineData(4350, 2, 1000, true, "4.35 K")]
    // Just under a boundary stays under it, at any precision.
    [InlineData(999_999.99999999988, 0, 1000, true, "999 K")]
    [InlineData(999.9999999999999, 0, 1000, true, "999")]
    [InlineData(999.9999999999999, 16, 1000, true, "999.9999999999999")]
    [InlineData(1_999_999.9999999998, 1, 1000, false, "1.9 million")]
    [InlineData(0.99999999999999989, 0, 1000, true, "0")]
    [InlineData(0.99999999999999989, 2, 1000, true, ".99")]
    [InlineData(0.1, 20, 1000, true, ".1")]
    [InlineData(2000, 3, 1000, true, "2 K")]
    [InlineData(999_999.9, 0, 1000, true, "999 K")]
    [InlineData(1_000_000, 1, 1000, false, "1 million")]
    [InlineData(-2_500_000, 1, 1000, false, "-2.5 million")]
    [InlineData(1e303, 0, 1000, false, "1 centillion")]
    [InlineData(1e300, 0, 1000, false, "1 novemnonagintillion")]
    [InlineData(1e36, 2, 1000, true, "1,000 D")]
    [InlineData(1e27, 1, 1000, true, "1 O")]
    [InlineData(1234.5678, -3, 1000, true, "1 K")]
    [InlineData(double.NaN, 1, 1000, true, "NaN")]
    [InlineData(double.NegativeInfinity, 1, 1000, true, "-Infinity")]
    public void Doubles_floor_to_the_precision_and_take_the_largest_suffix(double value, int precision, double start, bool symbol, string expected)
    {
        Assert.Equal(expected, ShortScaleString.parseDouble(value, precision, start, symbol));
    }

    /// <summary>
    /// D stands for 1e33 and is the last symbol, so beyond it the number in front grows instead:
    /// 4.35e40 / 1e33 is 43,500,000. The digits must come from the shortest decimal text of the
    /// double, since its exact binary value would bring in other digits.
    /// </summary>
    public static TheoryData<double, int, string> PastTheLastSymbol => new()
    {
        { 1e48, 0, "1,000,000,000,000,000 D" },
        { 1e48, 2, "1,000,000,000,000,000 D" },
        { 1e50, 0, "100,000,000,000,000,000 D" },
        { 1e40, 1, "10,000,000 D" },
        { 4.35e40, 2, "43,500,000 D" },
        // 17976931348623157 and 259 zeros: 92 groups of three.
        { double.MaxValue, 0, "179,769,313,486,231,570" + string.Concat(Enumerable.Repeat(",000", 86)) + " D" },
    };

    [Theory]
    [MemberData(nameof(PastTheLastSymbol))]
    public void Values_past_the_last_symbol_keep_the_digits_they_were_written_with(double value, int precision, string expected)
    {
        Assert.Equal(expected, ShortScaleString.parseDouble(value, precision, 1000, true));
    }

    // Mantissas of at most 15 significant digits for doubles and 6 for floats: such a decimal text
    // is the shortest one that reads back as its value, so the expected text can be worked out
    // from the decimal itself.
    static readonly string[] DoubleMantissas = { "1", "1.5", "2.5", "4.35", "9.99", "1.23456789012345", "9.99999999999999" };
    static readonly string[] FloatMantissas = { "1", "1.5", "4.35", "9.99", "1.23456", "9.99999" };

    [Fact]
    public void Doubles_from_a_thousandth_to_1e307_print_the_digits_of_their_decimal()
    {
        // Mismatches are collected so that one run lists every failing input, not just the first.
        var wrong = new List<string>();
        // The largest mantissa, just under 10, is still finite at E307; one power higher it would
        // pass the double range.
        for (int e = -3; e <= 307; e++)
            foreach (var m in DoubleMantissas)
                foreach (var sign in new[] { "", "-" })
                {
                    string text = sign + m + "E" + e.ToString(CultureInfo.InvariantCulture);
                    double value = double.Parse(text, CultureInfo.InvariantCulture);
                    // Adding 4 keeps the remainder from going negative at e = -3, which gives
                    // precision 1. As e grows, precision cycles through 0 to 3, and the next line
                    // alternates symbols and names, so here symbols go with precisions 0 and 2.
                    int precision = (e + 4) % 4;
                    bool symbol = e % 2 == 0;
                    string expected = ExpectedText(text, precision, symbol);
                    string actual = ShortScaleString.parseDouble(value, precision, 1000, symbol);
                    if (actual != expected) wrong.Add($"{text} p{precision}: {actual} where {expected}");
                }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Floats_from_a_thousandth_to_1e38_print_the_digits_of_their_decimal()
    {
        var wrong = new List<string>();
        for (int e = -3; e <= 38; e++)
            foreach (var m in FloatMantissas)
                foreach (var sign in new[] { "", "-" })
                {
                    string text = sign + m + "E" + e.ToString(CultureInfo.InvariantCulture);
                    float value = float.Parse(text, CultureInfo.InvariantCulture);
                    // At E38 the larger mantissas, such as 4.35, exceed the float range and parse
                    // as infinity, which has no digits to compare.
                    if (float.IsInfinity(value)) continue;
                    int precision = (e + 4) % 4;
                    // The opposite parity to the double sweep, so symbols meet the odd precisions
                    // here.
                    bool symbol = e % 2 != 0;
                    string expected = ExpectedText(text, precision, symbol);
                    string actual = ShortScaleString.parseFloat(value, precision, 1000, symbol);
                    if (actual != expected) wrong.Add($"{text} p{precision}: {actual} where {expected}");
                }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// The text for a decimal written as "[-]d.ddd E e", worked out in whole numbers: the largest
    /// power 1000^(i+1) of the table that the magnitude reaches (the last one past it), the quotient
    /// floored to the precision (away from zero for a negative value), groups of three.
    /// </summary>
    static string ExpectedText(string text, int precision, bool symbol)
    {
        bool negative = text.StartsWith('-');
        var parts = text.TrimStart('-').Split('E');
        string digits = parts[0].Replace(".", "");
        // Removing the point from the mantissa multiplies it by ten per decimal, which the
        // exponent has to give back: "4.35E3" becomes 435 with exponent 3 - 2 = 1, again 4350.
        int exponent = int.Parse(parts[1], CultureInfo.InvariantCulture) - (parts[0].Length - digits.Length == 0 ? 0 : parts[0].Length - parts[0].IndexOf('.') - 1);
        // The magnitude is held as the fraction num / den, so negative exponents stay exact:
        // "1.5E-3" is 15 / 10000.
        BigInteger num = BigInteger.Parse(digits, CultureInfo.InvariantCulture), den = 1;
        if (exponent >= 0) num *= BigInteger.Pow(10, exponent);
        else den = BigInteger.Pow(10, -exponent);

        string suffix = "";
        // This threshold matches the start value of 1000 that both sweeps pass; another start
        // would need another limit here.
        if (num >= 1000 * den)
        {
            string[] table = symbol ? ["K", "M", "B", "T", "q", "Q", "s", "S", "O", "N", "D"] : [.. ShortScaleString.ShortScaleReference];
            // Entry i stands for 1000^(i+1), so the search moves on while the next unit is reached
            // as well, and stops at the last entry for anything larger. For 1.5E6 it ends at i =
            // 1, which is M or million.
            int i = 0;
            while (i < table.Length - 1 && num >= den * BigInteger.Pow(1000, i + 2)) i++;
            den *= BigInteger.Pow(1000, i + 1);
            suffix = " " + table[i];
        }
        // Scaling by 10^precision first makes the integer quotient count units of the last
        // decimal: 4350 at precision 2 is 435000 / 1000 = 435, read later as 4 and 35.
        var scaled = num * BigInteger.Pow(10, precision);
        var kept = BigInteger.DivRem(scaled, den, out var rest);
        // The sign was stripped, so flooring a negative means raising its magnitude when anything
        // is left over: 1.25 at precision 1 leaves 12 and a rest, giving 13 and -1.3. The suffix
        // is already chosen by now, so -999.999999999999 at precision 2 becomes -1,000 and not -1
        // with a suffix.
        if (negative && !rest.IsZero) kept += 1;
        if (kept.IsZero) return "0" + suffix;
        var whole = BigInteger.DivRem(kept, BigInteger.Pow(10, precision), out var fraction);
        string wholeText = whole.ToString(CultureInfo.InvariantCulture);
        // Commas go in from right to left, so an insertion never shifts the positions still to
        // come: 43500000 becomes 43500,000 and then 43,500,000.
        for (int at = wholeText.Length - 3; at > 0; at -= 3) wholeText = wholeText.Insert(at, ",");
        if (whole.IsZero) wholeText = "";
        // Padding restores zeros lost when the fraction became a number: at precision 2 a fraction
        // of 5 means .05, not .5. Trimming then drops the zeros at the end.
        string decimals = precision == 0 ? "" : fraction.ToString(CultureInfo.InvariantCulture).PadLeft(precision, '0').TrimEnd('0');
        return (negative ? "-" : "") + wholeText + (decimals.Length > 0 ? "." + decimals : "") + suffix;
    }

    /// <summary>
    /// float.MaxValue is about 3.40282e38, which makes 340,282 units of 1e33.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, 1, "1.2 K")]
    [InlineData(4350f, 2, "4.35 K")]
    [InlineData(float.MaxValue, 0, "340,282 D")]
    [InlineData(0.04f, 1, "0")]
    [InlineData(-1.25f, 1, "-1.3")]
    [InlineData(999_999.94f, 0, "999 K")]
    [InlineData(1e33f, 0, "1 D")]
    public void Floats_print_like_doubles(float value, int precision, string expected)
    {
        Assert.Equal(expected, ShortScaleString.parseFloat(value, precision, 1000, true));
    }

    /// <summary>
    /// Integers are cut towards zero, unlike the doubles above: -2,500 gives -2 thousand, not -3.
    /// int.MinValue is included because its magnitude does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(999, true, "999")]
    [InlineData(1000, true, "1 K")]
    [InlineData(1500, true, "1 K")]
    [InlineData(999_999, true, "999 K")]
    [InlineData(1_000_000, true, "1 M")]
    [InlineData(1_234_567, true, "1 M")]
    [InlineData(-2_500, false, "-2 thousand")]
    [InlineData(0, true, "0")]
    [InlineData(int.MinValue, true, "-2 B")]
    [InlineData(int.MaxValue, false, "2 billion")]
    public void Integers_keep_whole_units_of_the_suffix(int value, bool symbol, string expected)
    {
        Assert.Equal(expected, ShortScaleString.parseInt(value, 0, 1000, symbol));
    }

    /// <summary>
    /// Precision 2 is passed, yet long.MaxValue, about 9.22e18, still prints as 9 Q, so integers
    /// ignore it. The start value is inclusive and compared by magnitude: 10,000,000 takes a suffix
    /// and -9,999,999 does not.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue, 1000, "-9 Q")]
    [InlineData(long.MaxValue, 1000, "9 Q")]
    [InlineData(1_500_000, 10_000_000, "1,500,000")]
    [InlineData(-9_999_999, 10_000_000, "-9,999,999")]
    [InlineData(10_000_000, 10_000_000, "10 M")]
    public void Longs_cover_the_whole_range_and_the_start_threshold(long value, int start, string expected)
    {
        Assert.Equal(expected, ShortScaleString.parseLong(value, 2, start, true));
    }

    [Fact]
    public void Name_tables_keep_their_lengths_and_spellings()
    {
        // Entry n names 1000^(n+1), so entry 100 is 1e303. The order and length of the table
        // therefore decide which name a value gets.
        Assert.Equal(101, ShortScaleString.ShortScaleReference.Length);
        Assert.Equal("centillion", ShortScaleString.ShortScaleReference[100]);
        Assert.Equal("quinvigitillion", ShortScaleString.ShortScaleReference[25]);
        Assert.Equal(11, ShortScaleString.ShortScaleSymbolReference.Length);
        Assert.Equal(22, StringUtils.ShortScaleSymbol.Length);
        // The two symbol tables agree only as far as this test requires, in their first eight
        // entries; they are separate lists with different lengths.
        Assert.Equal<string>(ShortScaleString.ShortScaleSymbolReference[..8], StringUtils.ShortScaleSymbol[..8]);
    }

    /// <summary>
    /// Here symbols start at a million, two decimals are kept even when zero, and the rest is cut
    /// off, so 999,999,999 stays at 999.99M. Negative values are only grouped, however large their
    /// magnitude. A count above 999 of the largest unit tested is grouped as well.
    /// </summary>
    [Theory]
    [InlineData("999999", "999,999")]
    [InlineData("1000000", "1.00M")]
    [InlineData("1070000", "1.07M")]
    [InlineData("1234567", "1.23M")]
    [InlineData("999999999", "999.99M")]
    [InlineData("1000000000", "1.00B")]
    [InlineData("-5000000", "-5,000,000")]
    [InlineData("-7", "-7")]
    [InlineData("0", "0")]
    [InlineData("1000000000000000000000000000", "1.00o")]
    [InlineData("1" + "000000000000000000000000000000000000000000000000000000000000000000", "1.00c")]
    [InlineData("1234" + "000000000000000000000000000000000000000000000000000000000000000000", "1,234.00c")]
    public void Big_integers_show_two_truncated_decimals_and_a_symbol(string num, string expected)
    {
        Assert.Equal(expected, StringUtils.GetNumStr(BigInteger.Parse(num, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Longs_and_floats_go_through_the_big_integer_text()
    {
        Assert.Equal("1.23M", StringUtils.GetNumStr(1_234_567L));
        // Halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4.
        Assert.Equal("2", StringUtils.GetNumStr(2.5f));
        Assert.Equal("4", StringUtils.GetNumStr(3.5f));
        Assert.Equal("340.28U", StringUtils.GetNumStr(float.MaxValue));
        Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.GetNumStr(float.NaN));
    }

    [Fact]
    public void Texts_do_not_follow_the_current_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting swaps the roles of comma and point, so any formatting call that
            // used the current culture would show up in these texts.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1,234.5 D", ShortScaleString.parseDouble(1.2345e36, 1, 1000, true));
            Assert.Equal("1.2 K", ShortScaleString.parseFloat(1234.5f, 1, 1000, true));
            Assert.Equal("1,500,000", ShortScaleString.parseLong(1_500_000, 0, 10_000_000, true));
            Assert.Equal("999,999", StringUtils.GetNumStr(999_999L));
            Assert.Equal("1.23M", StringUtils.GetNumStr(1_234_567L));
        }
        finally
        {
            // Restored even when an assertion throws, so that the German culture does not leak
            // into tests that run later on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The digits are joined and everything else is skipped, the minus sign included, so "a-12b3"
    /// reads as 123.
    /// </summary>
    [Theory]
    [InlineData("a-12b3", 123)]
    [InlineData("007", 7)]
    [InlineData("2147483647", int.MaxValue)]
    public void Digits_are_read_out_of_any_text(string text, int expected)
    {
        Assert.Equal(expected, StringUtils.GetIntNumber(text));
    }

    [Fact]
    public void Text_without_digits_or_too_many_of_them_is_no_int()
    {
        Assert.Throws<FormatException>(() => StringUtils.GetIntNumber("abc"));
        Assert.Throws<FormatException>(() => StringUtils.GetIntNumber(""));
        Assert.Throws<OverflowException>(() => StringUtils.GetIntNumber("2147483648"));
        Assert.Throws<ArgumentNullException>(() => StringUtils.GetIntNumber(null!));
    }

    /// <summary>
    /// An empty text counts as a number, and phone numbers have 8 or 11 digits but not 9. A
    /// trailing line break and non-ASCII digits are refused, which a plain .NET pattern with $ and
    /// \d would accept. Spaces around an email address are tolerated, and null fails each check
    /// without throwing.
    /// </summary>
    [Theory]
    [InlineData("", true, false, false)]
    [InlineData("0123", true, false, false)]
    [InlineData("12a", false, false, false)]
    [InlineData("12345678", true, true, false)]
    [InlineData("12345678901", true, true, false)]
    [InlineData("123456789", true, false, false)]
    [InlineData("12345678\n", false, false, false)]
    [InlineData("١٢٣٤٥٦٧٨", false, false, false)]
    [InlineData(" cook_1.a@harbour.fish ", false, false, true)]
    [InlineData("cook@harbour", false, false, false)]
    [InlineData("cook@harbour.fish\n", false, false, false)]
    [InlineData(null, false, false, false)]
    public void Text_checks_match_whole_ascii_inputs(string? text, bool number, bool phone, bool email)
    {
        Assert.Equal(number, StringUtils.IsNumber(text));
        Assert.Equal(phone, StringUtils.IsPhoneNumber(text));
        Assert.Equal(email, StringUtils.IsEmail(text));
    }

    /// <summary>
    /// The product is cut towards zero, so 7 * 0.5 gives 3 and -123.4 gives -123. The 30-digit case
    /// shows that the big integer is never passed through a float, which would lose its lower
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("1000", 1.5f, "1500")]
    [InlineData("1000", 0.12345f, "123")]
    [InlineData("-1000", 0.12345f, "-123")]
    [InlineData("7", 0.5f, "3")]
    [InlineData("123456789012345678901234567890", 2f, "246913578024691357802469135780")]
    public void Multiplying_keeps_four_decimals_of_the_float(string n, float x, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected, CultureInfo.InvariantCulture), NumberUtils.Mutifloat(BigInteger.Parse(n, CultureInfo.InvariantCulture), x));
    }

    [Fact]
    public void Scaling_and_dividing_refuse_what_a_float_cannot_hold()
    {
        Assert.Equal("float too large!", Assert.Throws<OverflowException>(() => NumberUtils.Mutifloat(1, float.MaxValue)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => NumberUtils.Mutifloat(1, float.NaN));
        Assert.Equal(0.3333f, NumberUtils.DivideToFloat(1, 3));
        Assert.Equal(-2.5f, NumberUtils.DivideToFloat(-5, 2));
        // 10^40 lies beyond the largest float, about 3.4e38, so the quotient must throw in either
        // direction and not turn into infinity.
        var huge = BigInteger.Pow(10, 40);
        Assert.Equal("result float too large!", Assert.Throws<OverflowException>(() => NumberUtils.DivideToFloat(huge, 1)).Message);
        Assert.Throws<OverflowException>(() => NumberUtils.DivideToFloat(-huge, 1));
        Assert.Throws<DivideByZeroException>(() => NumberUtils.DivideToFloat(1, 0));
    }

    [Fact]
    public void Powers_go_past_the_float_range_exactly()
    {
        Assert.Equal(new BigInteger(1024), NumberUtils.PowBigInt(2, 10));
        // 1.1^10 is about 2.59, and the fraction is dropped.
        Assert.Equal(new BigInteger(2), NumberUtils.PowBigInt(1.1f, 10));
        Assert.Equal(BigInteger.Pow(2, 200), NumberUtils.PowBigInt(2, 200));
        Assert.Equal(-BigInteger.Pow(2, 201), NumberUtils.PowBigInt(-2, 201));
        // 1.5^300 equals 3^300 / 2^300, and shifting right by 300 bits does that division exactly,
        // rounding down.
        Assert.Equal(BigInteger.Pow(3, 300) >> 300, NumberUtils.PowBigInt(1.5f, 300));
        // The expected value starts from the float itself because 1e30f is not exactly 10^30, and
        // cubing would magnify the difference.
        Assert.Equal(BigInteger.Pow(new BigInteger(1e30f), 3), NumberUtils.PowBigInt(1e30f, 3));
        Assert.Throws<OverflowException>(() => NumberUtils.PowBigInt(0, -1));
        Assert.Throws<OverflowException>(() => NumberUtils.PowBigInt(float.PositiveInfinity, 2));
    }

    [Fact]
    public void Growth_formulas_work_on_big_integers()
    {
        Assert.Equal(7.5f, Formutils.GetFloatLinear(3, 2.5f, 0));
        // Both floats lose their fraction before use: 3 * 2 + 4 = 10, where the full values would
        // give 13.6.
        Assert.Equal(new BigInteger(10), Formutils.GetBigInterLinear(3, 2.9f, 4.9f));
        Assert.Equal(new BigInteger(4), Formutils.GetExp(2, 1.5f, 0.5f));
        Assert.Throws<OverflowException>(() => Formutils.GetExp(1000, 1, 1));
    }
}
