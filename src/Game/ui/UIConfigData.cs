namespace SeafoodPlant;

/// <summary>How one panel class opens and closes: its enter and exit transitions and whether it dims what lies behind.</summary>
public sealed class UIConfigData
{
    public readonly List<eUIEffect> m_inEffects;
    public readonly List<eUIEffect> m_outEffects;
    public readonly bool m_mask;
    public readonly Type m_type;

    // The lists are copied so that the caller's later changes do not reach the registry.
    public UIConfigData(List<eUIEffect> inEffects, List<eUIEffect> outEffects, bool mask, Type type)
    {
        m_inEffects = new List<eUIEffect>(inEffects);
        m_outEffects = new List<eUIEffect>(outEffects);
        m_mask = mask;
        m_type = type;
    }
}
