/*
 * Appends values to one StringBuilder as JSON with no added white space. WriteValue picks the form
 * by runtime type, and objects go to JsonObjectWriter, whose emitted code calls back into the
 * typed writers here so that numbers and bools need no box. Both routes must give the same text,
 * and JsonReader must be able to read it. The values must not form a cycle, since the recursion
 * ends only at the leaves.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace SeafoodPlant;

/// <summary>
/// Compact JSON of plain objects. The text is pure ASCII: every character outside space..tilde is
/// escaped, so the stored form never depends on an encoder's choices.
/// </summary>
public static class JsonWriter
{
    const string HEX = "0123456789ABCDEF";

    public static string Write(object? value)
    {
        var sb = new StringBuilder(256);
        WriteValue(sb, value);
        return sb.ToString();
    }

    /// <summary>Appends the JSON of a value to a builder.</summary>
    public static void Write(StringBuilder sb, object? value) => WriteValue(sb, value);

    /// <summary>
    /// JsonObjectWriter finds this method and the typed writers below by name among the non-public
    /// static methods and emits calls to them. Making one public, overloading it or changing its
    /// parameters would compile and then fail at run time.
    /// </summary>
    internal static void WriteValue(StringBuilder sb, object? value)
    {
        switch (value)
        {
            case null: sb.Append("null"); break;
            case string s: WriteString(sb, s); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case float f: WriteFloating(sb, f); break;
            case double d: WriteFloating(sb, d); break;
            // Written as its number, the only form of an enum that the reader accepts.
            case Enum e: sb.Append(e.ToString("D")); break;
            case int or long or uint or ulong or short or ushort or byte or sbyte:
                sb.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            // Refused here because a dictionary would otherwise be written as an object made of
            // its public properties.
            case IDictionary: throw new NotSupportedException("Dictionaries are not written to JSON");
            case IList list: WriteArray(sb, list); break;
            default:
                // Stops char, the native integers and decimal, which would otherwise be taken for
                // objects with members; decimal is named because IsPrimitive is false for it.
                if (value.GetType().IsPrimitive || value is decimal) throw new NotSupportedException(value.GetType().Name + " is not written to JSON");
                WriteObject(sb, value);
                break;
        }
    }

    /// <summary>
    /// The default format is the shortest text that reads back as the same double, at most 24
    /// characters. 3 becomes "3.0", while 1E+20 is left alone because its exponent already marks it
    /// as a double.
    /// </summary>
    internal static void WriteFloating(StringBuilder sb, double d)
    {
        Span<char> text = stackalloc char[32];
        d.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        text = text[..length];
        sb.Append(text);
        // "3" would read back as an integer; NaN and the infinities stay bare words the reader knows.
        if (double.IsFinite(d) && text.IndexOf('.') < 0 && text.IndexOf('E') < 0) sb.Append(".0");
    }

    internal static void WriteSigned(StringBuilder sb, long value)
    {
        // Just enough for long.MinValue, which takes 19 digits and a sign.
        Span<char> text = stackalloc char[20];
        value.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        sb.Append(text[..length]);
    }

    internal static void WriteUnsigned(StringBuilder sb, ulong value)
    {
        // Just enough for ulong.MaxValue, which has 20 digits.
        Span<char> text = stackalloc char[20];
        value.TryFormat(text, out int length, default, CultureInfo.InvariantCulture);
        sb.Append(text[..length]);
    }

    internal static void WriteBool(StringBuilder sb, bool value) => sb.Append(value ? "true" : "false");

    internal static void WriteStringOrNull(StringBuilder sb, string? s)
    {
        if (s == null) sb.Append("null");
        else WriteString(sb, s);
    }

    /// <summary>Writes a List straight from its typed elements.</summary>
    internal static class ListWriter<T>
    {
        /// <summary>
        /// Emitted once for each element type, when its list writer is first used.
        /// </summary>
        static readonly Action<StringBuilder, T> element = JsonObjectWriter.ValueWriter<T>();

        public static void Write(StringBuilder sb, List<T>? list)
        {
            // A list of a type of its own may be more than a list: it takes the general path.
            if (list == null || list.GetType() != typeof(List<T>))
            {
                WriteValue(sb, list);
                return;
            }
            sb.Append('[');
            for (int i = 0; i < list.Count; i++)
            {
                if (i > 0) sb.Append(',');
                element(sb, list[i]);
            }
            sb.Append(']');
        }
    }

    /// <summary>
    /// Takes arrays and lists of a derived type; elements come out boxed, and each is written by
    /// its own runtime type.
    /// </summary>
    static void WriteArray(StringBuilder sb, IList list)
    {
        sb.Append('[');
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) sb.Append(',');
            WriteValue(sb, list[i]);
        }
        sb.Append(']');
    }

    /// <summary>
    /// The runtime type decides the members, so a derived object in a base-typed member is written
    /// in full; the reader creates the declared type and skips the extra ones.
    /// </summary>
    static void WriteObject(StringBuilder sb, object value) => JsonObjectWriter.Write(sb, value);

    static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\b': sb.Append("\\b"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\f': sb.Append("\\f"); break;
                case '\r': sb.Append("\\r"); break;
                default:
                    if (c >= ' ' && c <= '~') sb.Append(c);
                    else sb.Append("\\u").Append(HEX[c >> 12]).Append(HEX[(c >> 8) & 0xF]).Append(HEX[(c >> 4) & 0xF]).Append(HEX[c & 0xF]);
                    break;
            }
        }
        sb.Append('"');
    }
}
