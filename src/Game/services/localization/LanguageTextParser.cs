using System.Text.RegularExpressions;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Reads a language file of "key=text" lines. Size markers ("#tb=s24") are dropped; key and text
/// keep their spaces and any carriage return, exactly as written.
/// </summary>
public static partial class LanguageTextParser
{
    [GeneratedRegex(@"\s*#tb=s[0-9]+")]
    private static partial Regex SizeMarker();

    // A broken line must not cost the whole language: it is skipped, and a repeated key keeps its first text.
    public static Dictionary<string, string> Parse(string text, string fileName)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var line = SizeMarker().Replace(lines[i], "");
            int cut = line.IndexOf('=');
            if (cut < 0)
            {
                if (line.Trim().Length > 0) Log.Warning($"{fileName}:{i + 1} has no '=', skipped");
                continue;
            }
            var key = line[..cut];
            if (!table.TryAdd(key, line[(cut + 1)..]))
                Log.Warning($"{fileName}:{i + 1} repeats the key '{key}', the first text stays");
        }
        return table;
    }
}
