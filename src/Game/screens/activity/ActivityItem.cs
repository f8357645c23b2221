using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Shows a time-limited activity in a list row: a ring that empties as the activity's end comes
/// nearer; an activity that is over hides its row.
/// </summary>
public sealed class ActivityItem : BaseItemAdapter
{
    public ActivityItemCom? m_panel;
    public ActivityInfo? activityInfo;
    public bool InitIcon;

    public override void Init(Node node)
    {
        base.Init(node);
        m_panel = node.GetComponent<ActivityItemCom>();
        InitIcon = false;
    }

    public override void UpdateView(int dx, object? param)
    {
        activityInfo = param as ActivityInfo;
        if (activityInfo == null) return;
        long left = activityInfo.EndTime * 1000 - TimeUtils.GetNowMilliSec();
        if (left < 0)
        {
            m_panel?.Node.SetActive(false);
            return;
        }
        InitIcon = true;
        if (m_panel?.ProgressImg != null)
            m_panel.ProgressImg.FillShare = activityInfo.MaxTime < 1 ? 1f : left * 0.001f / activityInfo.MaxTime;
    }
}
