/*
 * Stores the history that PlayerRecordModel reads and changes, with dates kept as text. Fill skips
 * a loaded date that does not parse, so the default from InitDefault stays.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The player's history: install and leave dates, sign-ins, rate-us prompt, adverts, play time.</summary>
public sealed class PlayerRecordInfo : BaseSaveInfo
{
    public const int RATE_US_FIRST_DELAY_HOURS = 2;

    [DateText] public string installGameDate = null!;
    [DateText] public string lastLeaveGameDate = null!;
    [DateText] public string lastSignupDate = null!;
    [DateText] public string nextRateUsDate = null!;
    public bool hasRateUs;
    public int signupDays;
    public List<int> tutorialRecord = null!;
    [DateText] public string lastWatchADTime = null!;
    public int rewardVideoWatchedNum;
    /// <summary>
    /// Counts only for the calendar day of lastWatchADTime; on another day PlayerRecordModel reads
    /// it as 0 and restarts it at 1.
    /// </summary>
    public int watchVideoNumToday;
    public bool hasRateUsOrRefuseThrice;
    public int RateUsShowTime;
    [DateText] public string lastRatingPopupDateStr = null!;
    public int GameTime;

    public override void InitDefault()
    {
        // One clock reading serves all the dates, so an install at 10:00 gives a nextRateUsDate of
        // exactly 12:00.
        var now = WallClock.Now;
        string nowText = TimeUtils.GetDateTimeStr(now);
        installGameDate = nowText;
        lastLeaveGameDate = nowText;
        lastSignupDate = "";
        nextRateUsDate = TimeUtils.GetDateTimeStr(now.AddHours(RATE_US_FIRST_DELAY_HOURS));
        hasRateUs = false;
        signupDays = 0;
        tutorialRecord = new List<int>();
        lastWatchADTime = nowText;
        rewardVideoWatchedNum = 0;
        watchVideoNumToday = 0;
        hasRateUsOrRefuseThrice = false;
        // While this is 0, CanRatingPopup allows the prompt without looking at
        // lastRatingPopupDateStr.
        RateUsShowTime = 0;
        lastRatingPopupDateStr = nowText;
        GameTime = 0;
    }
}
