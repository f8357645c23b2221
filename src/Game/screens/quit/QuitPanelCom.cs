/*
 * Looks up the quit dialog's parts once, in OnCreate, and holds them for QuitPanel, which attaches
 * its click listeners to the three buttons in Init and withdraws them in Close.
 */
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
        // These paths must match the node names in the layout; QuitPanel skips a button whose
        // field is null.
        BGImg = Node.GetComponentAt<Image>("Root/BGImg");
        TitleTxt = Node.GetComponentAt<Text>("Root/TitleTxt");
        InfoTxt = Node.GetComponentAt<Text>("Root/InfoTxt");
        CloseBtn = Node.GetComponentAt<Button>("Root/CloseBtn");
        ConfirmBtn = Node.GetComponentAt<Button>("Root/ConfirmBtn");
        CancelBtn = Node.GetComponentAt<Button>("Root/CancelBtn");
    }
}
