using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A priority-aware state machine: a change goes through only at a priority at least that of the
/// running state, and every switch falls back to the default state when nothing is pending.
/// </summary>
public sealed class FSM
{
    public const int DEFAULT_PRIORITY = 1;

    BaseState? m_defaultState;
    BaseState? m_currentState;
    int m_currentPriority = DEFAULT_PRIORITY;
    BaseState? m_nextState;
    int m_nextPriority = DEFAULT_PRIORITY;
    readonly Dictionary<Type, float> lastStateTime = new();

    public void ChangeState(BaseState state, int priority)
    {
        if (priority < m_currentPriority) return;
        SetNextState(state, priority);
        StopCurrentState();
    }

    public void ChangeState(BaseState state) => ChangeState(state, DEFAULT_PRIORITY);

    public void StopCurrentState()
    {
        if (m_currentState != null)
        {
            m_currentState.Exit();
            m_currentState = null;
        }
        m_currentPriority = DEFAULT_PRIORITY;
        if (m_nextState == null)
        {
            if (m_defaultState == null) return;
            SetNextState(m_defaultState, DEFAULT_PRIORITY);
        }
        m_currentState = m_nextState;
        m_currentPriority = m_nextPriority;
        ClearNextState();
        m_currentState!.Enter();
        // A nested switch inside Enter may have replaced the state; record whichever is current now.
        if (m_currentState != null) lastStateTime[m_currentState.GetType()] = FrameTime.Elapsed;
    }

    public void Update()
    {
        if (m_currentState != null)
        {
            m_currentState.Execute();
        }
        else if (m_defaultState != null)
        {
            m_currentState = m_defaultState;
            m_currentState.Enter();
        }
    }

    public void SetNextState(BaseState state, int priority)
    {
        m_nextState = state;
        m_nextPriority = priority;
    }

    public void SetNextState(BaseState state) => SetNextState(state, DEFAULT_PRIORITY);

    public void ClearNextState()
    {
        m_nextState = null;
        m_nextPriority = DEFAULT_PRIORITY;
    }

    public bool IsPriEqualOrThanCurrent(int p) => p >= m_currentPriority;

    public void SetDefaultState(BaseState? state) => m_defaultState = state;
    public BaseState? GetDefaultState() => m_defaultState;
    public BaseState? GetCurrentState() => m_currentState;
    public BaseState? GetNextState() => m_nextState;

    public float GetLastStateEnterTime(BaseState state) =>
        lastStateTime.TryGetValue(state.GetType(), out var t) ? t : -1f;
}
