/*
 * Names the boost kinds; ActivityInfo casts its stored number to them, so keep the values.
 */
namespace SeafoodPlant;

public enum EBuffType
{
    Default = 0,
    Accel = 1,
    Double = 2,
    VIP = 3,
}
