/*
 * Four named states with fixed numbers; an unset field reads NONE.
 */
namespace SeafoodPlant;

public enum enumStatus
{
    NONE = 0,
    SWIPE = 1,
    INTERTIA = 2,
    AUTOMOVE = 3,
}
