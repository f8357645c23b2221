using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// The tutorial overlay over a plain backdrop of a known colour, for checking the hole shader by
/// its pixels: the game's interface root and tutorial panel template, the hole pointed at
/// <see cref="HoleOffset"/> (reference units from the screen centre, y up) without the hand, left
/// to close in to its resting size; with nothing to say the talk box stays hidden. A box stands
/// in the 3D view under the dark part.
/// </summary>
public static class TutorialCheckScene
{
    public const string NAME = "TutorialCheck";
    public static readonly Color Background = new(0.95f, 0.8f, 0.3f);
    public static readonly Vector2 HoleOffset = new(-140, 260);
    /// <summary>The hole's radius in reference units once it has closed in.</summary>
    public const float HoleRadius = TutorialPanel.HOLE_END / 2f;

    public static void Register() => SceneRegistry.Register(NAME, static _ => Build());

    static void Build()
    {
        CheckStage.MainCamera(Background);
        CheckStage.Sun();
        var box = new Node("Box") { LocalPosition = new Vector3(2f, -4f, 0f), LocalEulerAngles = new Vector3(-20f, 30f, 0f) }.AddComponent<MeshRenderer>();
        box.Shape = MeshShape.Box;
        box.Size = new Vector3(2f);
        box.Color = new Color(0.2f, 0.5f, 0.9f);

        var root = Node.Instantiate(ResourceRegistry.LoadTemplate(UIManager.ROOT_TEMPLATE)
            ?? throw new InvalidOperationException("No interface root template"));
        var uiRoot = root.Find(UIManager.UI_ROOT)!;
        var panel = Node.Instantiate(ResourceRegistry.LoadTemplate(PathUtils.GetResourceResourcePath(eAssetType.UI, nameof(TutorialPanel).ToLowerInvariant()))
            ?? throw new InvalidOperationException("No tutorial panel template"), uiRoot);
        panel.Name = nameof(TutorialPanel);
        var canvas = panel.AddComponent<Canvas>();
        canvas.OwnOrder = true;
        canvas.Mode = CanvasMode.CameraPlane;
        canvas.Camera = root.Find(Content.UiRootTemplate.CAMERA)!.GetComponent<Camera>();
        canvas.Order = 2;
        panel.AddComponent<Opener>();
    }

    /// <summary>Points the hole once the panel's view has found its parts.</summary>
    sealed class Opener : Component
    {
        protected override void OnStart()
        {
            var tutorial = new TutorialPanel { m_go = Node };
            tutorial.Init();
            float scale = Platform.ScreenWidth / Content.UiRootTemplate.ReferenceSize.X;
            tutorial.SetMaskHoleTo(new Vector3(HoleOffset * scale, 0), showHand: false);
        }
    }
}
