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

    static void WriteValue(StringBuilder sb, object? value)
    {
        switch (value)
        {
            case null: sb.Append("null"); break;
            case string s: WriteString(sb, s); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case float f: WriteFloating(sb, f); break;
            case double d: WriteFloating(sb, d); break;
            case Enum e: sb.Append(e.ToString("D")); break;
            case int or long or uint or ulong or short or ushort or byte or sbyte:
                sb.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case IDictionary: throw new NotSupportedException("Dictionaries are not written to JSON");
            case IList list: WriteArray(sb, list); break;
            default:
                if (value.GetType().IsPrimitive || value is decimal) throw new NotSupportedException(value.GetType().Name + " is not written to JSON");
                WriteObject(sb, value);
                break;
        }
    }

    static void WriteFloating(StringBuilder sb, double d)
    {
        string text = d.ToString(CultureInfo.InvariantCulture);
        sb.Append(text);
        // "3" would read back as an integer; NaN and the infinities stay bare words the reader knows.
        if (double.IsFinite(d) && text.IndexOf('.') < 0 && text.IndexOf('E') < 0) sb.Append(".0");
    }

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

    static void WriteObject(StringBuilder sb, object value)
    {
        sb.Append('{');
        var members = JsonMembers.Of(value.GetType());
        for (int i = 0; i < members.Length; i++)
        {
            if (i > 0) sb.Append(',');
            WriteString(sb, members[i].Name);
            sb.Append(':');
            WriteValue(sb, members[i].GetValue(value));
        }
        sb.Append('}');
    }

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
