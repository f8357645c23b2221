/*
 * Declares the registry's static localization manager, null until it is assigned.
 */
namespace SeafoodPlant;

public sealed partial class Mgr
{
    public static ILocalizationManager localizationMgr = null!;
}
