/*
 * Declares the registry's static proto manager, null until it is assigned.
 */
namespace SeafoodPlant;

public sealed partial class Mgr
{
    public static IProtoManager protoMgr = null!;
}
