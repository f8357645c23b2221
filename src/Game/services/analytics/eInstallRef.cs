namespace SeafoodPlant;

/// <summary>Where the install came from, as a backend reports it.</summary>
public enum eInstallRef
{
    None = -1,
    GP = 0,
    AD = 1,
}
