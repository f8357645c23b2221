using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Gives the keyboard's and the gamepad's focus the buttons of the window on top, or of the
/// heads-up display while no window shows. With a window open the arrow keys move the focus; over
/// the heads-up display they pan the view until Tab (or a gamepad) shows the focus ring.
/// </summary>
public sealed class PanelFocusCom : Component
{
    readonly Node?[] hud = new Node?[2];

    // After the updates: a window opened or closed this frame has the focus from the next one.
    protected override void OnAfterUpdate()
    {
        var navigator = FocusNavigator.Current;
        if (navigator == null || Mgr.uiMgr is not UIManager ui) return;
        var top = ui.GetTopWindow();
        navigator.ArrowKeysAlways = top != null;
        if (top != null)
        {
            navigator.SetScope([top.FocusRoot]);
            return;
        }
        int n = 0;
        var open = ui.m_currentUI;
        for (int i = 0; i < open.Count && n < hud.Length; i++)
            if (open[i].stacking == EUIStacking.Hud && open[i].m_go?.ActiveInHierarchy == true) hud[n++] = open[i].m_go;
        navigator.SetScope(hud.AsSpan(0, n));
    }
}
