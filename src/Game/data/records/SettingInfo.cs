/*
 * Keeps the settings switches; by default vibrate, sound and bgm are on and the other two off.
 */
namespace SeafoodPlant;

public sealed class SettingInfo : BaseSaveInfo
{
    public bool vibrate;
    public bool sound;
    public bool bgm;
    public bool noShadows;
    public bool trackingUsage;

    public override void InitDefault()
    {
        vibrate = true;
        sound = true;
        bgm = true;
        noShadows = false;
        trackingUsage = false;
    }
}
