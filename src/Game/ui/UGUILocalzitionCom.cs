using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Fills its node's text, or its picture, from a key of the current language whenever it is
/// enabled, and again when the language changes while it is enabled, so an open panel never
/// keeps the old language.
/// </summary>
public sealed class UGUILocalzitionCom : Component
{
    public eUGUIType assetType;
    public string key = "";

    readonly Action<object[]> onChangeLanguage;

    public UGUILocalzitionCom() => onChangeLanguage = _ => Refresh();

    protected override void OnEnable()
    {
        Refresh();
        EvtDispatcher.AddListener(Events.ChangeLanguage, onChangeLanguage);
    }

    protected override void OnDisable() => EvtDispatcher.RemoveListener(Events.ChangeLanguage, onChangeLanguage);

    void Refresh()
    {
        var localization = Mgr.localizationMgr;
        if (localization == null) return;
        switch (assetType)
        {
            case eUGUIType.Text:
                var text = GetComponent<Text>();
                if (text == null) return;
                text.Content = localization.GetStr(key);
                if (localization.GetFont() is { } font) text.Font = font;
                break;
            case eUGUIType.Image:
                var image = GetComponent<Image>();
                if (image == null) return;
                image.Sprite = Mgr.assetMgr.LoadFromResource<Sprite>(eAssetType.Texture, localization.GetStr(key));
                break;
        }
    }
}
