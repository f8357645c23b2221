using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The tip panel's view: the model tip that each shown tip is copied from, found by path when the node is made.</summary>
public sealed class TipPanelCom : Component
{
    [Runtime] public Image? BGImg;
    [Runtime] public Text? InfoTxt;
    [Runtime] public Node? InfoRoot;

    protected override void OnCreate()
    {
        BGImg = Node.GetComponentAt<Image>("Root/BG");
        InfoTxt = Node.GetComponentAt<Text>("Root/BG/InfoTxt");
        InfoRoot = Node.Find("Root");
    }
}
