namespace SeafoodPlant.Engine;

/// <summary>How a light casts shadows; the integer values are the settings' stored ones.</summary>
public enum LightShadows
{
    None = 0,
    Hard = 1,
    Soft = 2,
}
