/*
 * Kinds of catch, whose numbers index the machine position tables in Const.
 */
namespace SeafoodPlant;

public enum SeafoodType
{
    Fish = 0,
    Lobster = 1,
    Croaker = 2,
    Shrimp = 3,
}
