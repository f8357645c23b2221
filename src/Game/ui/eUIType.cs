/*
 * Names two interface kinds, NGUI as 0 and UGUI as 1.
 */
namespace SeafoodPlant;

public enum eUIType
{
    NGUI = 0,
    UGUI = 1,
}
