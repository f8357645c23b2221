/*
 * Boots the whole game without a window and checks a clean start, a start with an unreadable
 * player record and a start with a damaged table in the save folder. Bad data is planted before
 * the boot, because the boot is what reads it. The table test starts GameEntry itself and runs the
 * host for a fixed time, then checks that no fatal error was set and the chapter exists.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Core;

public class GameBootTests : GameTest
{
    [Fact]
    public void A_fresh_boot_reaches_the_game_scene_after_two_seconds_and_starts_the_play_time()
    {
        BootToGameScene();
        Assert.Equal("DemoS", World.ActiveScene.Name);
        Assert.True(FrameTime.Elapsed >= 2f);
        Assert.Equal(1, DataStatic.playerRecord.GetGameTime());
        Assert.Equal(1, Mgr.saveMgr.Load<PlayerRecordInfo>().GameTime);
        Assert.Contains(Log.Entries, e => e.Text == "111111");
        Assert.Contains(Log.Entries, e => e.Text == "Finished!");
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_corrupted_player_record_boots_with_defaults_and_keeps_the_bad_value()
    {
        // The exclamation mark is not a base64 character, so decoding this value fails.
        Preferences.SetString("PlayerInfo", "not base64 at all!");
        BootToGameScene();
        Assert.Equal(10, DataStatic.player.GetMoney());
        Assert.Equal("not base64 at all!", Preferences.GetString("PlayerInfo.corrupt"));
        Assert.Single(Errors(), e => e.Contains("PlayerInfo"));
    }

    [Fact]
    public void A_broken_table_file_in_the_save_folder_does_not_stop_the_boot()
    {
        var protos = Path.Combine(DataDir, "Protos");
        Directory.CreateDirectory(protos);
        File.WriteAllBytes(Path.Combine(protos, "DataSources.bytes"), new byte[] { 0x0A, 0xFF, 0xFF, 0xFF });
        GameEntry.Start();
        Host.RunSeconds(10);
        Assert.Null(World.FatalError);
        Assert.NotNull(S1.inst);
        Assert.Empty(Errors());
        // The damage counts as a warning, which is why the error list above stays empty.
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("DataSources.bytes is damaged", StringComparison.Ordinal));
    }
}
