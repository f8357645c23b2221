using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The back key of the game scene (Esc on the desktop): it closes the panel on top, and with only
/// the heads-up display left it asks whether to quit. The top bar, the main panel and system
/// panels are never closed by it; while a system panel (the tutorial) is on top it does nothing.
/// </summary>
public sealed class BackKeyCom : Component
{
    // Whether the quit panel was open when the frame began: that panel answers the key itself, and
    // whichever of the two runs first, one press must not close it and open it again.
    bool quitWasOpen;

    // After the updates, so a panel opened here first hears the key in the next frame.
    protected override void OnAfterUpdate()
    {
        if (Mgr.uiMgr is not UIManager ui) return;
        if (Input.GetKeyDown(Key.Escape) && !quitWasOpen) Back(ui);
        quitWasOpen = ui.Get<QuitPanel>() != null;
    }

    static void Back(UIManager ui)
    {
        var top = Topmost(ui.m_currentUI);
        if (top == null) ui.Add<QuitPanel>();
        else if (!top.isSystemUI) ui.Close(top.GetType());
    }

    /// <summary>The shown panel with the highest sorting order above the heads-up display, or null.</summary>
    public static UIObject? Topmost(List<UIObject> open)
    {
        UIObject? top = null;
        for (int i = 0; i < open.Count; i++)
        {
            var panel = open[i];
            if (panel is TopPanel or MainPanel || panel.m_go?.ActiveSelf != true) continue;
            if (top == null || panel.GetCurrentSortLayer() > top.GetCurrentSortLayer()) top = panel;
        }
        return top;
    }
}
