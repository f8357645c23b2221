using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The player's state in memory: the records loaded at boot, their models, and the autosave of
/// the player record every 2 seconds of game (scaled) time. Empty until Init.
/// </summary>
public static class DataStatic
{
    public static float lastSaveTime;
    public static float saveGap = 2;

    public static PlayerModel player = null!;
    public static PlayerInfo playerInfo = null!;
    public static TutorialModel tutorial = null!;
    public static TutorialInfo tutorialInfo = null!;
    public static PlayerRecordModel playerRecord = null!;
    public static PlayerRecordInfo playerRecordInfo = null!;
    public static ShopModel shop = null!;
    public static ShopInfo shopInfo = null!;

    static readonly Action onUpdate = OnUpdate;

    static DataStatic() => World.AddResetHook(static () =>
    {
        lastSaveTime = 0;
        saveGap = 2;
        player = null!;
        playerInfo = null!;
        tutorial = null!;
        tutorialInfo = null!;
        playerRecord = null!;
        playerRecordInfo = null!;
        shop = null!;
        shopInfo = null!;
    });

    public static void Init()
    {
        var save = Mgr.saveMgr;
        playerInfo = save.Load<PlayerInfo>();
        tutorialInfo = save.Load<TutorialInfo>();
        playerRecordInfo = save.Load<PlayerRecordInfo>();
        shopInfo = save.Load<ShopInfo>();

        player = PlayerModel.GetPlayer(playerInfo);
        tutorial = TutorialModel.GetTutorial(tutorialInfo);
        playerRecord = PlayerRecordModel.GetPlayerRecord(playerRecordInfo);
        shop = ShopModel.GetShop(shopInfo);

        SupportBehavior.RemoveUpdateAction(onUpdate);
        SupportBehavior.AddUpdateAction(onUpdate);
    }

    public static void OnUpdate()
    {
        float now = FrameTime.Elapsed;
        if (now - lastSaveTime <= saveGap) return;
        lastSaveTime = now;
        AutoSave();
    }

    public static void AutoSave() => player.Save();

    public static void SavePlayerRecord() => playerRecord.Save();

    public static void Dispose() => SupportBehavior.RemoveUpdateAction(onUpdate);

    public static void ResetData()
    {
        playerInfo.InitDefault();
        AutoSave();
        Init();
    }
}
