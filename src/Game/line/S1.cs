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

    // Bound to this chapter, so that removing it never takes another chapter's listener with it.
    readonly Action<object[]> onGMPanelOpen;

    public S1() => onGMPanelOpen = OpenDebugPanel;

    protected override void OnCreate()
    {
        State.m_inst = this;
        lastGameTime = DataStatic.playerRecord.GetGameTime();
    }

    public void InitChapter()
    {
        var spline = Node.GetComponentAt<SplineInitCom>("Spline")
            ?? throw new InvalidOperationException("The game scene has no SplineInitCom on \"Spline\"");
        spline.Init();
        LightShadowSetting.ApplySaved();
        Mgr.uiMgr.Add<TopPanel>();
        Mgr.uiMgr.Add<MainPanel>();
        EvtDispatcher.AddListener(Events.GMPanelOpen, onGMPanelOpen);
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

    // However the game ends (the quit panel, a closed window, a signal), what the autosave has not
    // written yet is kept.
    protected override void OnApplicationQuit()
    {
        WriteGameTime();
        DataStatic.SaveAll();
    }

    void OpenDebugPanel(object[] _) => Mgr.uiMgr.Add<DebugPanel>(true);

    // The interface outlives the scene; a chapter that has gone must not answer for the next one.
    protected override void OnDestroy() => EvtDispatcher.RemoveListener(Events.GMPanelOpen, onGMPanelOpen);

    void WriteGameTime()
    {
        var record = DataStatic.playerRecord;
        if (record.GetGameTime() > 0) record.SetGameTime(lastGameTime + (int)time);
    }
}
