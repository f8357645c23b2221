using SeafoodPlant.Engine;

namespace SeafoodPlant.KillChild;

/// <summary>
/// Saves whole records through the game's save manager as fast as it can until a test kills it.
/// Each round saves PlayerInfo first (one more coin), then the others; the line "saved N" on stdout
/// promises that the round that brought the coins to N has been saved completely.
/// </summary>
static class SaveStream
{
    public static int Run(string dir)
    {
        Platform.PersistentDataPath = dir;
        var saves = new GameSaveManager(new LoadManager());
        saves.Init();
        var player = saves.Load<PlayerInfo>();
        var history = saves.Load<PlayerRecordInfo>();
        var settings = saves.Load<SettingInfo>();
        var points = saves.Load<RedPointInfo>();

        var stdout = Console.Out;
        stdout.WriteLine("start " + player.coin);
        stdout.Flush();
        while (true)
        {
            player.coin++;
            // Lengths vary so that the values cross block and page sizes.
            player.createDataStr = new string('é', player.coin % 97);
            saves.Save(player);
            history.GameTime = player.coin;
            saves.Save(history);
            settings.sound = player.coin % 2 == 0;
            saves.Save(settings);
            points.redpoints.Add(new RedPoint("Equip/Normal/" + player.coin, (eRedPointType)(player.coin % 3)));
            if (points.redpoints.Count > 60) points.redpoints.RemoveRange(0, 40);
            saves.Save(points);
            saves.SetRecord(eRecord.None, "round " + player.coin);
            stdout.WriteLine("saved " + player.coin);
            stdout.Flush();
        }
    }
}
