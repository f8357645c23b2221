namespace SeafoodPlant;

/// <summary>A delayed callback waiting on the update host.</summary>
public sealed class SupportTask
{
    public Action m_cb;
    public float m_duration;
    public bool m_unTimeScale;

    public SupportTask(Action cb, float sec, bool unTimeScale)
    {
        m_cb = cb;
        m_duration = sec;
        m_unTimeScale = unTimeScale;
    }
}
