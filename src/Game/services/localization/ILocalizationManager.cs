using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Texts by key in the current language, one shipped table per language.</summary>
public interface ILocalizationManager : IMgr
{
    List<Language> GetExistLanguage();
    Language GetCurLanguage();
    /// <summary>Switches to the language's table, or English's when it has none, and publishes ChangeLanguage.</summary>
    void ChangeLanguage(Language language);
    /// <summary>The key itself when the current table lacks it, so a missing text shows up on screen.</summary>
    string GetStr(string key);
    /// <summary>The font of the current language, or null: the interface then draws in the game's own font.</summary>
    Font? GetFont();
}
