/*
 * Holds the loaded records and ties each one to its model, which wraps the same object, so a
 * change through either is seen by both. Init loads the records, builds the models and hooks
 * OnUpdate to the update host, which then drives the timed save. SaveAll, Dispose and ResetData
 * cover the end of play and a restart of the player's progress. Everything but the delegate sits
 * in the current world's slot.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// The player's state in memory: the records loaded at boot, their models, and the autosave of
/// the player record every 2 seconds of game (scaled) time. Empty until Init.
/// </summary>
public static class DataStatic
{
    // The loaded records live in the world, so every world starts with none.
    sealed class State
    {
        public float lastSaveTime;
        public float saveGap = 2;
        public PlayerModel player = null!;
        public PlayerInfo playerInfo = null!;
        public TutorialModel tutorial = null!;
        public TutorialInfo tutorialInfo = null!;
        public PlayerRecordModel playerRecord = null!;
        public PlayerRecordInfo playerRecordInfo = null!;
        public ShopModel shop = null!;
        public ShopInfo shopInfo = null!;
    }

    static State Data => World.Current.Slot<State>();

    public static float lastSaveTime
    {
        get => Data.lastSaveTime;
        set => Data.lastSaveTime = value;
    }

    public static float saveGap
    {
        get => Data.saveGap;
        set => Data.saveGap = value;
    }

    public static PlayerModel player
    {
        get => Data.player;
        set => Data.player = value;
    }

    public static PlayerInfo playerInfo
    {
        get => Data.playerInfo;
        set => Data.playerInfo = value;
    }

    public static TutorialModel tutorial
    {
        get => Data.tutorial;
        set => Data.tutorial = value;
    }

    public static TutorialInfo tutorialInfo
    {
        get => Data.tutorialInfo;
        set => Data.tutorialInfo = value;
    }

    public static PlayerRecordModel playerRecord
    {
        get => Data.playerRecord;
        set => Data.playerRecord = value;
    }

    /// <summary>
    /// PlayerStatic takes a non-null value here as the sign to use playerRecord instead of loading
    /// the stored record, so set the two together.
    /// </summary>
    public static PlayerRecordInfo playerRecordInfo
    {
        get => Data.playerRecordInfo;
        set => Data.playerRecordInfo = value;
    }

    public static ShopModel shop
    {
        get => Data.shop;
        set => Data.shop = value;
    }

    public static ShopInfo shopInfo
    {
        get => Data.shopInfo;
        set => Data.shopInfo = value;
    }

    static readonly Action onUpdate = OnUpdate;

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

        // Removing first keeps a repeated Init, such as the one from ResetData, from hooking the
        // autosave twice.
        SupportBehavior.RemoveUpdateAction(onUpdate);
        SupportBehavior.AddUpdateAction(onUpdate);
    }

    public static void OnUpdate()
    {
        float now = FrameTime.Elapsed;
        // The gap must be exceeded, not just reached: with a last save at 10 and a gap of 2, time
        // 12 still waits and 12.1 saves.
        if (now - lastSaveTime <= saveGap) return;
        lastSaveTime = now;
        AutoSave();
    }

    public static void AutoSave() => player.Save();

    public static void SavePlayerRecord() => playerRecord.Save();

    /// <summary>Saves every record the player changes during play; for the moment the game ends, so nothing of its last seconds is lost.</summary>
    public static void SaveAll()
    {
        // Before Init there are no models to save, so quitting that early does nothing.
        if (player == null) return;
        AutoSave();
        SavePlayerRecord();
        tutorial.Save();
        shop.Save();
    }

    public static void Dispose() => SupportBehavior.RemoveUpdateAction(onUpdate);

    public static void ResetData()
    {
        // Resets in place the object that player also wraps, so AutoSave stores the defaults
        // before Init loads them back. The other three records are loaded again, not reset. Init
        // must have run before.
        playerInfo.InitDefault();
        AutoSave();
        Init();
    }
}
