using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Fans analytics calls out to the attached backends. Plain events carry the signup-day count read
/// at start, so one run reports one day however long it lasts.
/// </summary>
public sealed class AnalyticsManager : IMgr
{
    const float PAD_DIAGONAL_INCHES = 6.5f;
    const string YB_HANDLER_NAME = "FirebaseHandler";

    eInstallRef installRef = eInstallRef.None;
    string campaign = "";
    int signupDays;
    public readonly List<BaseAnalytics> analyticses = new();

    public void Init()
    {
        signupDays = PlayerStatic.GetSignupDays();
        if (IsPad())
            Log.Info("Is Pad!" + Platform.Dpi.ToString(CultureInfo.InvariantCulture) + " size:" + ScreenDiagonalInches().ToString(CultureInfo.InvariantCulture));
    }

    public bool IsInited() => true;
    public bool CanSkip() => true;
    public void Dispose() { }

    public void Event(string s1)
    {
        var day = "Day_" + signupDays.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < analyticses.Count; i++)
            if (analyticses[i].IsInited()) analyticses[i].Event(s1, day);
    }

    public void Event(string s1, Dictionary<string, object> s2)
    {
        for (int i = 0; i < analyticses.Count; i++)
            if (analyticses[i].IsInited()) analyticses[i].Event(s1, s2);
    }

    /// <summary>With <paramref name="isYB"/> the Firebase backend takes the pair folded into one event name.</summary>
    public void Event(string s1, string s2, bool isYB)
    {
        for (int i = 0; i < analyticses.Count; i++)
        {
            var backend = analyticses[i];
            if (!backend.IsInited()) continue;
            if (isYB && backend.GetType().Name.Contains(YB_HANDLER_NAME, StringComparison.Ordinal))
                backend.Event("zz" + s1 + "_" + s2);
            else
                backend.Event(s1, s2);
        }
    }

    public void LevelStart(int level, int attempt)
    {
        for (int i = 0; i < analyticses.Count; i++)
            if (analyticses[i].IsInited()) analyticses[i].LevelStart(level, attempt);
    }

    public void LevelComplete(int level, int attempt)
    {
        for (int i = 0; i < analyticses.Count; i++)
            if (analyticses[i].IsInited()) analyticses[i].LevelComplete(level, attempt);
    }

    public void LevelRestart(int level, int attempt)
    {
        for (int i = 0; i < analyticses.Count; i++)
            if (analyticses[i].IsInited()) analyticses[i].LevelRestart(level, attempt);
    }

    public void LevelFail(int level, int attempt)
    {
        for (int i = 0; i < analyticses.Count; i++)
            if (analyticses[i].IsInited()) analyticses[i].LevelFail(level, attempt);
    }

    public void TutorialStart()
    {
        for (int i = 0; i < analyticses.Count; i++) analyticses[i].TutorialBegin();
    }

    public void TutorialFinish()
    {
        for (int i = 0; i < analyticses.Count; i++) analyticses[i].TutorialFinish();
    }

    public void Purchased(float money, int id)
    {
        for (int i = 0; i < analyticses.Count; i++) analyticses[i].Purchased(money, id);
    }

    public void AchievedLevel(int l)
    {
        for (int i = 0; i < analyticses.Count; i++) analyticses[i].AchievedLevel(l);
    }

    public void Rate(int star)
    {
        for (int i = 0; i < analyticses.Count; i++) analyticses[i].Rate(star);
    }

    public void ShowRate()
    {
        for (int i = 0; i < analyticses.Count; i++) analyticses[i].ShowRate();
    }

    /// <summary>Reports the fifth, tenth and fifteenth rewarded video of the day within the first six hours after install.</summary>
    public void AddWatchTime()
    {
        int n = PlayerStatic.GetTodayWatchRewardADTime();
        // Whole hours with the days counted, as the rate-us wait counts them: three days and two hours is 74.
        long h = (long)TimeUtils.GetTimeSub(WallClock.Now, PlayerStatic.GetInstallGameDate()).TotalHours;
        if (n == 5 && h < 6) Event("Watch5ADToday");
        else if (n == 10 && h < 6) Event("Watch10ADToday");
        else if (n == 15 && h <= 5) Event("Watch15ADToday");
    }

    public void SetInstallRef(eInstallRef @ref, string campaign)
    {
        installRef = @ref;
        this.campaign = campaign;
    }

    public eInstallRef GetInstallRef() => installRef;
    public string GetCampaign() => campaign;

    public bool IsPad() => ScreenDiagonalInches() >= PAD_DIAGONAL_INCHES;

    // A screen that reports no density has no known size, so it never counts as a tablet.
    static float ScreenDiagonalInches()
    {
        if (Platform.Dpi <= 0f) return 0f;
        float w = Platform.ScreenWidth, h = Platform.ScreenHeight;
        return MathF.Sqrt(w * w + h * h) / Platform.Dpi;
    }
}
