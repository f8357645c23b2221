using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The loading screen's view: its background, icon, texts and bar, found by path when the node is made.</summary>
public sealed class LoadingPanelCom : Component
{
    [Runtime] public Image? BGImg;
    [Runtime] public Image? iconImg;
    [Runtime] public Text? LoadingTxt;
    [Runtime] public Text? TipTxt;
    [Runtime] public Text? CnTxt;
    [Runtime] public Slider? LoadingSliderSld;

    protected override void OnCreate()
    {
        BGImg = Node.GetComponentAt<Image>("BG");
        iconImg = Node.GetComponentAt<Image>("Root/icon");
        LoadingTxt = Node.GetComponentAt<Text>("Root/LoadingTxt");
        TipTxt = Node.GetComponentAt<Text>("Root/TipTxt");
        CnTxt = Node.GetComponentAt<Text>("Root/CnTxt");
        LoadingSliderSld = Node.GetComponentAt<Slider>("Root/Slider");
    }
}
