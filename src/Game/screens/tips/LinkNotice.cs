using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A tip with the address of a link the system could not open (no browser, no mail program, a
/// refusal), so the player knows the click was heard and can open the address by hand.
/// </summary>
public static class LinkNotice
{
    public const string TEXT_KEY = "Link_NotOpened";
    /// <summary>Longer than a plain tip: there is an address to read.</summary>
    public const float SHOW_SEC = 6f;

    public static void Show(string url, string reason) => TipPanel.Show(Text(url), SHOW_SEC);

    public static string Text(string url) => (Mgr.localizationMgr?.GetStr(TEXT_KEY) ?? TEXT_KEY) + "\n" + url;
}
