using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The tutorial panel's view: the overlay with its material, the talk text, the tap-to-continue button and the hand, found by path.</summary>
public sealed class TutorialPanelCom : Component
{
    [Runtime] public Image? BGImg;
    [Runtime] public OutPutText? InfoTxt;
    [Runtime] public Material? MaskMaterial;
    [Runtime] public Node? TalkContainer;
    [Runtime] public Button? TapToContinueBtn;
    [Runtime] public Node? HandGo;
    [Runtime] public EventPermeate? EventPermeate;

    protected override void OnCreate()
    {
        var bg = Node.Find("BGImg");
        BGImg = bg?.GetComponent<Image>();
        InfoTxt = Node.GetComponentAt<OutPutText>("TalkContainer/InfoTxt");
        TalkContainer = Node.Find("TalkContainer");
        TapToContinueBtn = bg?.GetComponent<Button>();
        HandGo = Node.Find("Hand");
        EventPermeate = bg?.GetComponent<EventPermeate>();
        // Each overlay cuts its own hole: the template's material stays as shipped.
        if (BGImg?.Material is { } shipped)
        {
            MaskMaterial = new Material(shipped.Name);
            MaskMaterial.SetInt(TutorialPanel.SILDER, shipped.GetInt(TutorialPanel.SILDER));
            MaskMaterial.SetVector(TutorialPanel.CENTER, shipped.GetVector(TutorialPanel.CENTER));
            BGImg.Material = MaskMaterial;
        }
    }
}
