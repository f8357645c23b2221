namespace SeafoodPlant;

/// <summary>The game's save manager: the records, plus a small text key-value record it owns.</summary>
public sealed class GameSaveManager : SaveManager
{
    public RecordInfo recordData = null!;

    public GameSaveManager(ILoadManager loadMgr) : base(loadMgr) { }

    public override void Init()
    {
        StopUnlessKeyServes();
        InitData<RecordInfo>();
        recordData = Load<RecordInfo>();
        base.Init();
    }

    public bool HasRecord(eRecord key) => recordData.HasKey(key.ToString());

    public void SetRecord(eRecord key, string value)
    {
        recordData.SetKey(key.ToString(), value);
        Save(recordData);
    }

    public string? GetValue(eRecord key) => recordData.GetKey(key.ToString());

    /// <summary>Forgets the pair in memory only; the store keeps it until the next SetRecord.</summary>
    public void DeleteKey(eRecord key) => recordData.DeleteKey(key.ToString());
}
