/*
 * Declares the registry's static analytics manager, null until it is assigned.
 */
namespace SeafoodPlant;

public sealed partial class Mgr
{
    public static AnalyticsManager analyMgr = null!;
}
