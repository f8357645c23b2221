using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The game scene's root: assembles the chapter and keeps the player's play time in the player record.</summary>
public sealed class S1 : Component
{
    sealed class Chapter { public S1? m_inst; }

    static Chapter State => World.Current.Slot<Chapter>();

    /// <summary>The chapter of the loaded game scene, or none.</summary>
    public static S1? inst => Alive(State.m_inst) ? State.m_inst : null;

    [Runtime] public float time;
    [Runtime] public int lastGameTime;

    protected override void OnCreate()
    {
        State.m_inst = this;
        lastGameTime = DataStatic.playerRecord.GetGameTime();
    }

    public void InitChapter()
    {
        var spline = Node.Find("Spline")?.GetComponent<SplineInitCom>()
            ?? throw new InvalidOperationException("The game scene has no SplineInitCom on \"Spline\"");
        spline.Init();
        LightShadowSetting.ApplySaved();
        Mgr.uiMgr.Add<TopPanel>();
        Mgr.uiMgr.Add<MainPanel>();
        Mgr.audioMgr.PlayMusic(AudioManager.MUSIC_CLIP, 1f);
        TutorialMgr.StartForNewPlayer();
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
