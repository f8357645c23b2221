using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Transitions by panel class. The game registers none, so its panels open and close at once;
/// the registry is per world, so each world starts empty.
/// </summary>
public static class UIConfig
{
    sealed class Registry { public readonly Dictionary<Type, UIConfigData> dict = new(); }

    public static Dictionary<Type, UIConfigData> m_uiConfigDict => World.Current.Slot<Registry>().dict;

    public static UIConfigData? GetUIConfig<T>() where T : UIObject => GetUIConfig(typeof(T));

    public static UIConfigData? GetUIConfig(Type panelClass) =>
        m_uiConfigDict.TryGetValue(panelClass, out var data) ? data : null;
}
