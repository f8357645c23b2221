/*
 * Moves FrameTime.Scale by the same step each frame until less than one step remains, then sets
 * the exact target through TimeScaleStatic, runs the callback and removes itself. One tween exists
 * per World: calling ChangeTimeScale during a run retargets it and replaces the callback, without
 * invoking the old one.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Eases the global time scale towards a target by a fixed step per frame.</summary>
public sealed class TimeScaleTweenCom : Component
{
    sealed class Shared
    {
        public TimeScaleTweenCom? m_inst;
        public float startTime;
    }

    static Shared State => World.Current.Slot<Shared>();

    static TimeScaleTweenCom? m_inst
    {
        get => State.m_inst;
        set => State.m_inst = value;
    }

    public static float startTime
    {
        get => State.startTime;
        set => State.startTime = value;
    }

    [Runtime] public float targetSpd;
    [Runtime] public float scaleSpd;
    [Runtime] public Action? callback;

    public static TimeScaleTweenCom? inst => Alive(m_inst) ? m_inst : null;

    public static void ChangeTimeScale(float tgtScale, float speed, Action? cb)
    {
        if (inst == null) m_inst = new Node("TimeScaleCom").AddComponent<TimeScaleTweenCom>();
        var tween = m_inst!;
        startTime = TimeScaleStatic.inst.GetGameTime();
        tween.targetSpd = tgtScale;
        tween.callback = cb;
        tween.scaleSpd = Math.Abs(speed) * (tgtScale >= FrameTime.Scale ? 1 : -1);
    }

    public static bool IsTimeScaleing() => inst != null;

    public static void Dispose()
    {
        if (m_inst != null)
        {
            m_inst.callback = null;
            Node.Destroy(m_inst.Node);
        }
        m_inst = null;
    }

    protected override void OnUpdate()
    {
        // After Dispose clears the slot, a component that still gets an update must not touch the
        // scale.
        if (m_inst != this) return;
        float current = FrameTime.Scale;
        // Strictly greater: from 1 to 0 in steps of 0.25 the scale reaches 0 on the fourth frame
        // and finishes on the fifth.
        if (Math.Abs(scaleSpd) > Math.Abs(targetSpd - current))
        {
            TimeScaleStatic.inst.SetEnemyTimeScale(targetSpd);
            var cb = callback;
            cb?.Invoke();
            Dispose();
            return;
        }
        // The direction is worked out again because other code may have moved the scale past the
        // target.
        scaleSpd = Math.Abs(scaleSpd) * (targetSpd >= current ? 1 : -1);
        FrameTime.Scale = current + scaleSpd;
    }
}
