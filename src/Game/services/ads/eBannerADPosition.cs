/*
 * Lets a banner be placed at the top or bottom.
 */
namespace SeafoodPlant;

public enum eBannerADPosition
{
    Top = 0,
    Bottom = 1,
}
