/*
 * Paths nest by slash: marking Equip/Normal/ID also lights Equip/Normal and Equip.
 */
namespace SeafoodPlant;

public static class eRedPointPath
{
    public const string Equip = "Equip";
    public const string Equip_Normal = "Equip/Normal";
    public const string Equip_Normal_ID = "Equip/Normal/ID";
}
