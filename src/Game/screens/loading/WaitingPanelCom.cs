using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The view of a waiting screen, found by path when the node is made; nothing of the game drives it yet.</summary>
public sealed class WaitingPanelCom : Component
{
    [Runtime] public Image? BGImg;
    [Runtime] public Image? TopImg;
    [Runtime] public Text? TitleTxt;
    [Runtime] public Image? LoadingImg;
    [Runtime] public Text? InfoTxt;

    protected override void OnCreate()
    {
        BGImg = Node.GetComponentAt<Image>("BGImg");
        TopImg = Node.GetComponentAt<Image>("Root/TopBar/TopImg");
        TitleTxt = Node.GetComponentAt<Text>("Root/TopBar/TitleTxt");
        LoadingImg = Node.GetComponentAt<Image>("Root/Middle/WaitGo/LoadingImg");
        InfoTxt = Node.GetComponentAt<Text>("Root/Middle/WaitGo/Info/InfoTxt");
    }
}
