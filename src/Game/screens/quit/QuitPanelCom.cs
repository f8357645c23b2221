using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The quit confirmation's view, found by path when the node is made.</summary>
public sealed class QuitPanelCom : Component
{
    [Runtime] public Image? BGImg;
    [Runtime] public Text? TitleTxt;
    [Runtime] public Text? InfoTxt;
    [Runtime] public Button? CloseBtn;
    [Runtime] public Button? ConfirmBtn;
    [Runtime] public Button? CancelBtn;

    protected override void OnCreate()
    {
        BGImg = Find<Image>("Root/BGImg");
        TitleTxt = Find<Text>("Root/TitleTxt");
        InfoTxt = Find<Text>("Root/InfoTxt");
        CloseBtn = Find<Button>("Root/CloseBtn");
        ConfirmBtn = Find<Button>("Root/ConfirmBtn");
        CancelBtn = Find<Button>("Root/CancelBtn");
    }

    T? Find<T>(string path) where T : class => Node.Find(path)?.GetComponent<T>();
}
