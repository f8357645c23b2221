using System.Numerics;
using SeafoodPlant.Engine;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.Screens;

/// <summary>The running game, with a player's hands: keys pressed and interface pieces clicked where they are drawn.</summary>
public abstract class ScreenTest : GameTest
{
    protected ScreenTest() => BootToGameScene();

    protected static UIManager UI => (UIManager)Mgr.uiMgr;

    protected void Press(params Key[] keys)
    {
        foreach (var key in keys) Mouse.SetKey(key, true);
        Host.Step();
        foreach (var key in keys) Mouse.SetKey(key, false);
        Host.Step();
    }

    /// <summary>A click at the middle of the piece as drawn by the last layout pass.</summary>
    protected void Click(Component piece)
    {
        Host.Step();
        Mouse.SetMousePosition(ScreenCentre(piece.Node.UiRect!));
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    /// <summary>What a tap at that point of the screen lands on, or null for the plant.</summary>
    protected static Node? HitAt(Vector2 screen) => UserInterface.HitTest(screen, out var hit) ? hit.Node : null;
}
