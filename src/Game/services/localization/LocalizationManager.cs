/*
 * Serves texts by key from the table of the current language. Init parses each shipped language
 * file through LanguageTextParser into two lists that run in step, then picks the table for the
 * system language. TrySwitch swaps the table and the current language together, both for the
 * silent choice at start and for ChangeLanguage, which also publishes the event. Until Init has
 * run no table is loaded, so GetStr returns the key it was given.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

public sealed class LocalizationManager : ILocalizationManager
{
    readonly IAssetManager assetMgr;
    // Nothing sets it: every language draws in the game's own font.
    readonly Font? font = null;
    readonly Dictionary<Language, string> languageFileDic = new();
    readonly List<Language> existLanguage = new();
    /// <summary>
    /// Entry i is the table of existLanguage[i]. TrySwitch uses a position found in that list to
    /// index this one, so add to both or to neither.
    /// </summary>
    readonly List<Dictionary<string, string>> allLanguageDic = new();
    Dictionary<string, string> languageDic = new();
    Language curUseLanguage = Language.English;
    readonly Language finalDefaultLange = Language.English;

    public LocalizationManager(IAssetManager assetMgr, eUIType uiType)
    {
        this.assetMgr = assetMgr;
        UIType = uiType;
        InitlanguageFileDic();
    }

    public eUIType UIType { get; }

    // The order in which the files are probed and listed.
    static readonly (Language language, string file)[] languageFiles =
    {
        (Language.English, "en"),
        (Language.German, "de"),
        (Language.Spanish, "es"),
        (Language.French, "fr"),
        (Language.Italian, "it"),
        (Language.Japanese, "ja"),
        (Language.Korean, "ko"),
        (Language.Portuguese, "pt"),
        (Language.Russian, "ru"),
        (Language.ChineseSimplified, "zh"),
        (Language.ChineseTraditional, "zh-HK"),
        (Language.Thai, "th"),
    };

    void InitlanguageFileDic()
    {
        foreach (var (language, file) in languageFiles) languageFileDic[language] = file;
    }

    public void Init()
    {
        InitAllDic();
        ChooseLanguage(LanguageTags.Parse(Platform.SystemLanguage));
    }

    public bool IsInited() => assetMgr.IsInited();
    public bool CanSkip() => false;
    public void Dispose() { }

    /// <summary>
    /// Hands out the live list, not a copy: a caller that reorders or removes entries breaks the
    /// pairing with allLanguageDic.
    /// </summary>
    public List<Language> GetExistLanguage() => existLanguage;
    public Language GetCurLanguage() => curUseLanguage;

    public string GetStr(string key) => languageDic.TryGetValue(key, out var text) ? text : key;

    public Font? GetFont() => font;

    public string GetFileByLang(Language language) => languageFileDic.TryGetValue(language, out var file) ? file : "";

    public int GetExistLanguagePos(Language language) => existLanguage.IndexOf(language);

    void InitAllDic()
    {
        foreach (var (language, file) in languageFiles)
        {
            if (!assetMgr.IsExsit<string>(eAssetType.Localization, file)) continue;
            var text = assetMgr.LoadFromResource<string>(eAssetType.Localization, file);
            if (text == null) continue;
            existLanguage.Add(language);
            allLanguageDic.Add(LanguageTextParser.Parse(text, file + ".txt"));
        }
    }

    /// <summary>
    /// Runs from Init and publishes no event; on failure it only logs, and texts then show as their
    /// keys.
    /// </summary>
    void ChooseLanguage(Language language)
    {
        if (!TrySwitch(language)) Log.Error(language + ".txt No Exits!");
    }

    public void ChangeLanguage(Language language)
    {
        if (!TrySwitch(language))
        {
            Log.Error("Deault " + finalDefaultLange + ".txt No Exists And To Change " + language + ".txt No Exits!");
            return;
        }
        EvtDispatcher.Trigger(Events.ChangeLanguage, Array.Empty<object>());
    }

    // The language's own table, else the fallback's; false when neither was shipped.
    bool TrySwitch(Language language)
    {
        int pos = GetExistLanguagePos(language);
        // With only en and fr shipped, German gives -1, so English at position 0 is used and
        // GetCurLanguage reports English, not German.
        if (pos < 0)
        {
            language = finalDefaultLange;
            pos = GetExistLanguagePos(language);
            if (pos < 0) return false;
        }
        languageDic = allLanguageDic[pos];
        curUseLanguage = language;
        return true;
    }
}
