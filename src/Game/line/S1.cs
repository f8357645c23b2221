using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The game scene's root: assembles the chapter and keeps the player's play time in the player record.</summary>
public sealed class S1 : Component
{
    static S1? m_inst;

    static S1() => World.AddResetHook(static () => m_inst = null);

    /// <summary>The chapter of the loaded game scene, or none.</summary>
    public static S1? inst => Alive(m_inst) ? m_inst : null;

    [Runtime] public float time;
    [Runtime] public int lastGameTime;

    protected override void OnCreate()
    {
        m_inst = this;
        lastGameTime = DataStatic.playerRecord.GetGameTime();
    }

    public void InitChapter()
    {
        var spline = Node.Find("Spline")?.GetComponent<SplineInitCom>()
            ?? throw new InvalidOperationException("The game scene has no SplineInitCom on \"Spline\"");
        spline.Init();
    }

    protected override void OnUpdate()
    {
        time = FrameTime.Elapsed;
        // The first second of every minute: brought up to date in each of its frames.
        if ((int)(time % 60) == 0) WriteGameTime();
    }

    protected override void OnApplicationPause(bool paused) => WriteGameTime();

    void WriteGameTime()
    {
        var record = DataStatic.playerRecord;
        if (record.GetGameTime() > 0) record.SetGameTime(lastGameTime + (int)time);
    }
}
