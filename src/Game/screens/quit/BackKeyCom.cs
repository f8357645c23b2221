using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The back key of the game scene (Esc on the desktop, B on a gamepad): the window on top backs
/// out (it closes, or closes its inner window first), and with nothing but the heads-up display
/// left it asks whether to quit. While a system panel (the tutorial) is on top it does nothing.
/// </summary>
public sealed class BackKeyCom : Component
{
    // The window on top when the frame began. The quit question answers the key itself, and
    // whichever of the two runs first, one press must not close it and open it again.
    UIObject? topBefore;

    /// <summary>Whether the back key, or the gamepad's, went down this frame.</summary>
    public static bool BackPressed => Input.GetKeyDown(Key.Escape) || Input.GetGamepadButtonDown(GamepadButton.B);

    // After the updates, so a panel opened here first hears the key in the next frame.
    protected override void OnAfterUpdate()
    {
        if (Mgr.uiMgr is not UIManager ui) return;
        if (BackPressed && topBefore is not QuitPanel) Back(ui);
        topBefore = ui.GetTopWindow();
    }

    static void Back(UIManager ui)
    {
        var top = ui.GetTopWindow();
        if (top == null) ui.Add<QuitPanel>();
        else top.OnBack();
    }
}
