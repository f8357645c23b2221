namespace SeafoodPlant;

/// <summary>The layer a panel declares it belongs to; the UI manager's sorting orders do not depend on it.</summary>
public enum EUILayer
{
    UI = 0,
    Top = 1,
    Pop = 2,
    Guide = 3,
    Waiting = 4,
    Loadinging = 5,
    Length = 6,
}
