/*
 * Turns JSON text into objects in one pass of recursive descent, with no intermediate tree. Read
 * makes a Parser over the text, and ReadValue picks a branch by the next character and checks it
 * against the target type, which ReadArray and ReadObject pass down for each element or member.
 * JsonShape says what a type can be filled from, and JsonMembers finds the member for a name.
 * Numbers are first classed by ReadNumber and then fitted to the target by Convert, the one place
 * that consults the importers. These belong to the current world and must be registered before a
 * read that needs them.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Reads JSON into plain objects: members in any order, unknown members skipped, absent members left
/// as the constructor made them. Integers are classed as int, uint, long or ulong by size; a class
/// that does not match the target takes a registered importer. Malformed text is a FormatException.
/// </summary>
public static class JsonReader
{
    /// <summary>
    /// The outermost value has depth 0, so 65 nested arrays are read and the 66th fails. The limit
    /// turns hostile or damaged nesting into a FormatException, which a caller can catch, where
    /// unbounded recursion would end in a stack overflow, which it cannot.
    /// </summary>
    const int MAX_DEPTH = 64;

    sealed class Importers : Dictionary<(Type from, Type to), Func<object, object>>;

    static Importers importers => World.Current.Slot<Importers>();

    /// <summary>
    /// Both types must match exactly, and a second registration for a pair replaces the first. As
    /// only numbers reach the importers, TJson has to be int, uint, long, ulong or double to have
    /// an effect.
    /// </summary>
    public static void RegisterImporter<TJson, TValue>(Func<TJson, TValue> importer) where TJson : notnull where TValue : notnull =>
        importers[(typeof(TJson), typeof(TValue))] = v => importer((TJson)v);

    public static T? Read<T>(string json) => (T?)Read(json, typeof(T));

    public static object? Read(string json, Type type)
    {
        var parser = new Parser(json);
        var value = parser.ReadValue(type, 0);
        parser.SkipWhite();
        // Without this check "1 2" would be read as 1 and the rest silently lost.
        if (!parser.AtEnd) throw parser.Fail("text after the value");
        return value;
    }

    sealed class Parser(string text)
    {
        /// <summary>
        /// The cursor shared by all the read methods. Each leaves it just past what it consumed,
        /// and white space is skipped only when the next token is peeked at.
        /// </summary>
        int pos;

        public bool AtEnd => pos >= text.Length;

        public FormatException Fail(string what) => new($"JSON: {what} at character {pos}");

        public void SkipWhite()
        {
            while (pos < text.Length && text[pos] is ' ' or '\t' or '\n' or '\r') pos++;
        }

        /// <summary>
        /// Returns the next significant character without consuming it; a caller that accepts it
        /// must advance pos itself.
        /// </summary>
        char Peek()
        {
            SkipWhite();
            if (AtEnd) throw Fail("unexpected end");
            return text[pos];
        }

        void Expect(char c)
        {
            if (Peek() != c) throw Fail($"'{c}' expected");
            pos++;
        }

        void ExpectWord(string word)
        {
            // The comparison stops at the end of the text, so a cut-off "nul" is simply unequal
            // and raises no range error.
            if (string.CompareOrdinal(text, pos, word, 0, word.Length) != 0) throw Fail($"'{word}' expected");
            pos += word.Length;
        }

        public object? ReadValue(Type type, int depth)
        {
            if (depth > MAX_DEPTH) throw Fail("nesting too deep");
            char c = Peek();
            switch (c)
            {
                case 'n':
                    ExpectWord("null");
                    // Nullable types such as int? are value types too, so null is refused for them
                    // as well.
                    if (type.IsValueType) throw Fail("null for a " + type.Name);
                    return null;
                case 't':
                case 'f':
                    ExpectWord(c == 't' ? "true" : "false");
                    if (type != typeof(bool)) throw Fail("a boolean for a " + type.Name);
                    return c == 't';
                case '"':
                    var s = ReadString();
                    if (type != typeof(string)) throw Fail("a string for a " + type.Name);
                    return s;
                case '[': return ReadArray(type, depth);
                case '{': return ReadObject(type, depth);
                // Any other character lands here, so a stray one fails in ReadNumber with "value
                // expected".
                default: return Convert(ReadNumber(), type);
            }
        }

        object ReadArray(Type type, int depth)
        {
            var shape = JsonShape.Of(type);
            var element = shape.Element ?? throw Fail("an array for a " + type.Name);
            // The length is unknown until the closing bracket, so an array target is also gathered
            // in a list first and copied at the end.
            var list = (IList)Activator.CreateInstance(shape.ListType!)!;
            Expect('[');
            if (Peek() == ']') pos++;
            else
            {
                while (true)
                {
                    // A value must follow every comma: in "[1,]" this call meets the bracket and
                    // fails.
                    list.Add(ReadValue(element, depth + 1));
                    if (Peek() == ']') { pos++; break; }
                    Expect(',');
                }
            }
            if (!shape.IsArray) return list;
            var array = Array.CreateInstance(element, list.Count);
            list.CopyTo(array, 0);
            return array;
        }

        object ReadObject(Type type, int depth)
        {
            if (!JsonShape.Of(type).TakesObject) throw Fail("an object for a " + type.Name);
            // The constructor runs before any member is set, which is what gives absent members
            // their values. A member that is present is replaced, not merged: a list filled by the
            // constructor gives way to the one read.
            var target = Activator.CreateInstance(type)!;
            Expect('{');
            if (Peek() == '}')
            {
                pos++;
                return target;
            }
            while (true)
            {
                if (Peek() != '"') throw Fail("member name expected");
                string name = ReadString();
                Expect(':');
                var member = JsonMembers.Find(type, name);
                // A repeated name sets the member again, so {"a":1,"a":2} leaves 2. A member that
                // cannot be set has its value skipped, which lets the text hold read-only
                // properties that the writer put there.
                if (member != null && member.CanSet) member.SetValue(target, ReadValue(member.Type, depth + 1));
                else SkipValue(depth + 1);
                if (Peek() == '}') { pos++; return target; }
                Expect(',');
            }
        }

        // The value of an unknown member: parsed and checked like any other, then dropped.
        void SkipValue(int depth)
        {
            // Skipped values recurse too, so they need the same limit as those that are kept.
            if (depth > MAX_DEPTH) throw Fail("nesting too deep");
            char c = Peek();
            switch (c)
            {
                case 'n': ExpectWord("null"); return;
                case 't': ExpectWord("true"); return;
                case 'f': ExpectWord("false"); return;
                case '"': ReadString(); return;
                case '[':
                    pos++;
                    if (Peek() == ']') { pos++; return; }
                    while (true)
                    {
                        SkipValue(depth + 1);
                        if (Peek() == ']') { pos++; return; }
                        Expect(',');
                    }
                case '{':
                    pos++;
                    if (Peek() == '}') { pos++; return; }
                    while (true)
                    {
                        if (Peek() != '"') throw Fail("member name expected");
                        ReadString();
                        Expect(':');
                        SkipValue(depth + 1);
                        if (Peek() == '}') { pos++; return; }
                        Expect(',');
                    }
                default: ReadNumber(); return;
            }
        }

        string ReadString()
        {
            // Steps over the opening quote, which the caller has already peeked at.
            pos++;
            // Most texts hold no escape: they are cut out whole.
            int start = pos;
            while (pos < text.Length && text[pos] is not ('"' or '\\') && text[pos] >= ' ') pos++;
            // The post-increment hands Substring the index of the closing quote, so the quote is
            // left out of the text while pos ends up past it.
            if (pos < text.Length && text[pos] == '"') return text.Substring(start, pos++ - start);
            // Reached at an escape, a control character or the end of the text; the plain run so
            // far is kept and the loop goes on from there.
            var sb = new StringBuilder().Append(text, start, pos - start);
            while (true)
            {
                if (AtEnd) throw Fail("unterminated string");
                char c = text[pos++];
                if (c == '"') return sb.ToString();
                if (c < ' ') throw Fail("control character in a string");
                if (c != '\\')
                {
                    sb.Append(c);
                    continue;
                }
                if (AtEnd) throw Fail("unterminated escape");
                char e = text[pos++];
                switch (e)
                {
                    case '"': sb.Append('"'); break;
                    case '\\': sb.Append('\\'); break;
                    case '/': sb.Append('/'); break;
                    case 'b': sb.Append('\b'); break;
                    case 'f': sb.Append('\f'); break;
                    case 'n': sb.Append('\n'); break;
                    case 'r': sb.Append('\r'); break;
                    case 't': sb.Append('\t'); break;
                    case 'u':
                        // Exactly four hex digits, with no sign or space allowed. Each escape
                        // gives one UTF-16 unit, so a character beyond that range arrives as two
                        // escapes and is joined simply by appending both.
                        if (pos + 4 > text.Length || !ushort.TryParse(text.AsSpan(pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
                            throw Fail("bad \\u escape");
                        sb.Append((char)code);
                        pos += 4;
                        break;
                    default: throw Fail($"unknown escape \\{e}");
                }
            }
        }

        object ReadNumber()
        {
            int start = pos;
            if (text[pos] == '-') pos++;
            if (pos < text.Length && text[pos] is 'N' or 'I')
            {
                ExpectWord(text[pos] == 'N' ? "NaN" : "Infinity");
                if (text[start] == '-' && text[pos - 1] == 'N') throw Fail("-NaN");
                // The last character consumed tells the words apart: 'N' ends NaN and 'y' ends
                // Infinity.
                return text[start] == '-' ? double.NegativeInfinity : text[pos - 1] == 'N' ? double.NaN : double.PositiveInfinity;
            }
            bool integral = true;
            int digits = SkipDigits();
            if (digits == 0) throw Fail("value expected");
            if (pos < text.Length && text[pos] == '.')
            {
                integral = false;
                pos++;
                if (SkipDigits() == 0) throw Fail("digits expected after '.'");
            }
            if (pos < text.Length && text[pos] is 'e' or 'E')
            {
                integral = false;
                pos++;
                if (pos < text.Length && text[pos] is '+' or '-') pos++;
                if (SkipDigits() == 0) throw Fail("exponent digits expected");
            }
            var token = text.AsSpan(start, pos - start);
            var inv = CultureInfo.InvariantCulture;
            if (integral)
            {
                // The smallest fitting class wins: 5 is an int, 3000000000 a uint, 5000000000 and
                // -3000000000 are longs, and 9223372036854775808 is a ulong. An integer beyond
                // these ranges falls through to double.
                if (long.TryParse(token, NumberStyles.AllowLeadingSign, inv, out long l))
                {
                    if (l >= int.MinValue && l <= int.MaxValue) return (int)l;
                    if (l >= 0 && l <= uint.MaxValue) return (uint)l;
                    return l;
                }
                if (ulong.TryParse(token, NumberStyles.None, inv, out ulong u)) return u;
            }
            return double.Parse(token, NumberStyles.Float, inv);
        }

        int SkipDigits()
        {
            int start = pos;
            while (pos < text.Length && char.IsAsciiDigit(text[pos])) pos++;
            return pos - start;
        }

        /// <summary>
        /// Fits a classed number to the target. The class depends on the size of the number and not
        /// on the member, so a long member given 5 receives an int here and needs an importer from
        /// int to long, or the read fails.
        /// </summary>
        object Convert(object number, Type type)
        {
            var from = number.GetType();
            if (from == type) return number;
            // Asked before the built-in conversions, so an importer can override those for double,
            // float and enums.
            if (importers.TryGetValue((from, type), out var importer)) return importer(number);
            if (type == typeof(double)) return System.Convert.ToDouble(number, CultureInfo.InvariantCulture);
            // The writer widens a float to double, so 0.1f is stored as 0.10000000149011612;
            // narrowing it here gives the same float back.
            if (type == typeof(float)) return (float)System.Convert.ToDouble(number, CultureInfo.InvariantCulture);
            // Enum.ToObject does not check that the number is a defined member. It rejects a
            // double with an ArgumentException, so doubles are left to the FormatException below.
            if (type.IsEnum && from != typeof(double)) return Enum.ToObject(type, number);
            throw Fail($"a JSON {from.Name} for a {type.Name}");
        }
    }
}
