using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Game.Screens;

/// <summary>The booted game with a player's hands: clicks where a control shows on the screen, and key presses.</summary>
public abstract class PanelTest : GameTest
{
    protected T Open<T>() where T : UIObject, new()
    {
        var panel = Mgr.uiMgr.Add<T>();
        // Pointers meet what the previous frame laid out and drew.
        Host.Step();
        return panel;
    }

    protected static T? Get<T>() where T : UIObject => Mgr.uiMgr.Get<T>();

    /// <summary>Presses and releases the mouse over the middle of the control, a frame each.</summary>
    protected void Click(Component control)
    {
        Input.SetMousePosition(ScreenCentre(control.Node.UiRect!));
        Input.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Input.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    protected void Press(Key key) => Host.Tap(key);
}
