using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Shows a grey picture on a button while it cannot be used, and its own picture again once it can:
/// a button on its own node while it is not interactable, else a multi-click button (set in the
/// template, or on its own node) while that button's node is switched off.
/// </summary>
public sealed class GreyButtonCom : Component
{
    [Runtime] public Button? target;
    public UIMultiClickButton? multiBtnTarget;
    [Runtime] public bool lastEnable = true;
    public string disableImgPath = "grey_btn_bg";
    [Runtime] public string enableImgPath = "";
    [Runtime] public bool isNativeBtn = true;

    // Shown again when the enabled picture is not a shipped one that can be loaded by its name.
    Sprite? enabledSprite;

    bool Watched => isNativeBtn ? target!.Interactable : multiBtnTarget!.Node.ActiveSelf;

    Image? Picture => isNativeBtn ? target!.StateGraphic as Image ?? GetComponent<Image>() : multiBtnTarget!.bgImg ?? multiBtnTarget.GetComponent<Image>();

    protected override void OnCreate()
    {
        target = GetComponent<Button>();
        isNativeBtn = target != null;
        if (!isNativeBtn) multiBtnTarget ??= GetComponent<UIMultiClickButton>();
        if (!isNativeBtn && multiBtnTarget == null)
        {
            Log.Error($"GreyButtonCom on '{Node}' finds no button to follow.");
            Enabled = false;
            return;
        }
        lastEnable = Watched;
        enabledSprite = Picture?.Sprite;
        enableImgPath = enabledSprite?.Name ?? "";
        Show(lastEnable);
    }

    protected override void OnUpdate()
    {
        bool now = Watched;
        if (now == lastEnable) return;
        lastEnable = now;
        Show(now);
    }

    void Show(bool usable)
    {
        var image = Picture;
        if (image == null) return;
        var name = usable ? enableImgPath : disableImgPath;
        var sprite = string.IsNullOrEmpty(name) ? null : Mgr.assetMgr.LoadFromResource<Sprite>(eAssetType.Texture, name);
        // Covers an empty name as well as a failed load; the grey picture has no such fallback.
        if (usable) sprite ??= enabledSprite;
        if (sprite == null)
        {
            if (!usable) Log.Error($"GreyButtonCom on '{Node}': no picture {eAssetType.Texture}/{name}; the button keeps its look.");
            return;
        }
        image.Sprite = sprite;
    }
}
