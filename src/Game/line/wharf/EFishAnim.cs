namespace SeafoodPlant;

/// <summary>The fish's animation flags; the names are the parameter names.</summary>
public enum EFishAnim
{
    lv2 = 0,
    lv3 = 1,
}
