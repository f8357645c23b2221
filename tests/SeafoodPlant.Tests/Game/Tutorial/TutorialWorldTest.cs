using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using SeafoodPlant.Tests.Game.UI;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.Tutorial;

/// <summary>The interface world of the UI tests with the shipped tutorial panel template.</summary>
public abstract class TutorialWorldTest : UIWorldTest
{
    protected TutorialWorldTest() => TutorialPanelTemplate.Register();

    protected static float Silder(TutorialPanel panel) => panel.m_panel!.MaskMaterial!.GetInt(TutorialPanel.SILDER);

    protected static Vector4 Center(TutorialPanel panel) => panel.m_panel!.MaskMaterial!.GetVector(TutorialPanel.CENTER);

    protected static bool HandShown(TutorialPanel panel) => panel.m_panel!.HandGo!.ActiveSelf;

    protected static int UpdateActions => SupportBehavior.inst!.UpdateCount;

    /// <summary>A press and a release at a screen point, a frame each.</summary>
    protected void Tap(Vector2 screen)
    {
        Mouse.SetMousePosition(screen);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    protected static Vector2 ScreenCentre => new(Platform.ScreenWidth / 2f, Platform.ScreenHeight / 2f);
}
