/*
 * Turns a device tag into a Language: Parse splits it into subtags and looks the first up in a
 * table, while Chinese tags go to a method that also reads script and region. Null, blank or
 * unrecognised tags give Unknown instead of throwing.
 */
namespace SeafoodPlant.Engine;

/// <summary>Reads a device language tag such as "en-US", "zh-CN" or "zh-Hant-TW".</summary>
public static class LanguageTags
{
    /// <summary>
    /// Keys ignore case, so "EN" finds English. Chinese has no entry, because its primary subtag
    /// alone cannot choose between the two scripts.
    /// </summary>
    static readonly Dictionary<string, Language> byPrimary = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = Language.English,
        ["de"] = Language.German,
        ["es"] = Language.Spanish,
        ["fr"] = Language.French,
        ["it"] = Language.Italian,
        ["ja"] = Language.Japanese,
        ["ko"] = Language.Korean,
        ["pt"] = Language.Portuguese,
        ["ru"] = Language.Russian,
        ["th"] = Language.Thai,
        ["nl"] = Language.Dutch,
        ["pl"] = Language.Polish,
        ["tr"] = Language.Turkish,
        ["ar"] = Language.Arabic,
        ["vi"] = Language.Vietnamese,
        ["id"] = Language.Indonesian,
    };

    public static Language Parse(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return Language.Unknown;
        // Underscores count as hyphens, so "pt_BR" splits into "pt" and "BR" and gives Portuguese.
        var parts = tag.Trim().Replace('_', '-').Split('-');
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase)) return Chinese(parts);
        return byPrimary.TryGetValue(parts[0], out var language) ? language : Language.Unknown;
    }

    // Script wins over region; a bare "zh" is simplified.
    static Language Chinese(string[] parts)
    {
        // Index 0 is "zh" itself. "zh-Hans-HK" returns simplified here, before the region pass can
        // see HK.
        for (int i = 1; i < parts.Length; i++)
        {
            var part = parts[i].ToUpperInvariant();
            if (part == "HANT") return Language.ChineseTraditional;
            if (part == "HANS") return Language.ChineseSimplified;
        }
        for (int i = 1; i < parts.Length; i++)
        {
            var part = parts[i].ToUpperInvariant();
            if (part is "TW" or "HK" or "MO") return Language.ChineseTraditional;
        }
        return Language.ChineseSimplified;
    }
}
