using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Opens, finds and closes panels by class, and shares one dimming mask between the panels that ask for it.</summary>
public interface IUIManager : IMgr
{
    /// <summary>Opens the panel of class T, or shows it again when it is open. The sound flag has no effect.</summary>
    T Add<T>(bool playSound = true) where T : UIObject, new();

    /// <summary>The open panel whose class is exactly T, or null.</summary>
    T? Get<T>() where T : UIObject;

    /// <summary>Closes the open panel of class T; a system panel is only hidden unless forced.</summary>
    void Close<T>(bool playSound = true, bool force = false) where T : UIObject;

    /// <summary>A node made from the interface template of that name, under "UIRoot" on the "UI" render layer.</summary>
    Node Add(string name);

    Node Add(string name, int layer);

    void AddMask(UIObject uiObj);

    void CloseMask(UIObject uiObj);

    void ClearAll();

    Camera? GetUICam();

    Node? GetUIRoot();
}
