/*
 * Lists the states a RedPoint mark can hold, None being the default.
 */
namespace SeafoodPlant;

public enum eRedPointType
{
    None = 0,
    Red = 1,
    New = 2,
}
