using System.Globalization;

namespace SeafoodPlant;

/// <summary>
/// One analytics service's backend. Every call does nothing unless the backend overrides it; the
/// milestone calls fall back to plain events so a backend only has to map the events it cares about.
/// </summary>
public abstract class BaseAnalytics
{
    public virtual void InitAnalytics(string appId, string channelId, Action<eInstallRef, string> installRefCb) { }
    public virtual void Event(string s1) { }
    public virtual void Event(string s1, string s2) { }
    public virtual void Event(string s1, Dictionary<string, object> s2) { }
    public virtual void LevelStart(int level, int attemptNum) { }
    public virtual void LevelComplete(int level, int attemptNum) { }
    public virtual void LevelRestart(int level, int attemptNum) { }
    public virtual void LevelFail(int level, int attemptNum) { }
    public virtual string GetEvtName(string s1) => s1;
    public virtual void AchievedLevel(int l) => Event("Level", l.ToString(CultureInfo.InvariantCulture));

    public virtual void Purchased(float money, int id) =>
        Event("Purchased", id.ToString(CultureInfo.InvariantCulture) + "_" + money.ToString(CultureInfo.InvariantCulture));

    public virtual void Rate(int star) => Event("Rate", star.ToString(CultureInfo.InvariantCulture));
    public virtual void ShowRate() => Event("ShowRate");
    public virtual void TutorialBegin() => Event("TutorialBegin");
    public virtual void TutorialFinish() => Event("TutorialFinish");
    public virtual bool IsInited() => true;
}
