namespace SeafoodPlant.Bench;

/// <summary>The player record saved and loaded back through the encrypted store of a fresh folder.</summary>
public sealed class PlayerSaves : IDisposable
{
    readonly TempFolder data = new();
    readonly GameSaveManager saves = new(new LoadManager());
    PlayerInfo player;

    public PlayerSaves() => player = saves.Load<PlayerInfo>();

    /// <summary>A changed record, which the store must write.</summary>
    public void ChangedRoundTrip()
    {
        player.coin++;
        UnchangedRoundTrip();
    }

    /// <summary>The record as it stands, which the store holds already.</summary>
    public void UnchangedRoundTrip()
    {
        saves.Save(player);
        player = saves.Load<PlayerInfo>();
    }

    public void Dispose() => data.Dispose();
}
