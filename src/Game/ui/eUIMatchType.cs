namespace SeafoodPlant;

/// <summary>How the interface was to fit the screen; kept by the UI manager, not consulted.</summary>
public enum eUIMatchType
{
    Dock = 0,
    Default = 1,
}
