using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The tutorial panel's view: the overlay with its material, the talk text, the tap-to-continue button and the hand, found by path.</summary>
public sealed class TutorialPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string BGImg = "BGImg";
        public const string TalkContainer = "TalkContainer";
        public const string InfoTxt = TalkContainer + "/InfoTxt";
        public const string HandGo = "Hand";
    }

    [Child(Paths.BGImg)] public Image? BGImg;
    [Child(Paths.InfoTxt)] public OutPutText? InfoTxt;
    [Runtime] public Material? MaskMaterial;
    [Child(Paths.TalkContainer)] public Node? TalkContainer;
    [Child(Paths.BGImg)] public Button? TapToContinueBtn;
    [Child(Paths.HandGo)] public Node? HandGo;
    [Child(Paths.BGImg)] public EventPermeate? EventPermeate;

    protected override void OnCreate()
    {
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
