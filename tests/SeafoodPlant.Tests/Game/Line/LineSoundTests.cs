/*
 * Runs the line with a recording sound device and checks which clips the game asks for. The
 * constructor installs the device before a test starts the game, so calls made during start-up are
 * recorded too. One test follows the music, the catches, the machines and one crate paid out at
 * the belt's end; the other starts with both switches off and then turns only the music on.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

/// <summary>What the running line tells the sound device.</summary>
public class LineSoundTests : GameTest
{
    readonly RecordingBackend device = new();

    public LineSoundTests() => Audio.Backend = device;

    [Fact]
    public void The_line_loops_its_music_and_sounds_its_catches_machines_and_coins_with_a_burst_where_the_coins_are_paid()
    {
        BootToGameScene();
        Assert.Equal(1, device.Plays(AudioManager.MUSIC_CLIP));
        Assert.True(Mgr.audioMgr.musicSources[AudioManager.MUSIC_CLIP].Loop);
        Assert.True(Host.RunUntil(() => device.Plays("Splash") > 0 && device.Plays("Machine") > 0, 60f),
            "heard: " + string.Join(", ", device.Calls.Distinct()));

        var crate = Node.Instantiate(Mgr.resourcesMgr.GetPrefab(SeafoodType.Croaker, ProcessType.Row)!).GetComponent<CasesCom>()!;
        // The free slot furthest along reaches the end first, which keeps the wait for the coins
        // short.
        var slot = MainBelt._emptyCases.Where(s => s.GetCases() == null).MaxBy(s => s.Distance)!;
        slot.AddCase(crate, false);
        int coins = DataStatic.player.GetMoney();
        Assert.True(Host.RunUntil(() => DataStatic.player.GetMoney() > coins, 20f));
        Assert.Equal(1, device.Plays("Coin"));
        var burst = World.FindNode(CasesCom.COIN_EFFECT)!;
        Assert.True(System.Numerics.Vector3.Distance(burst.WorldPosition, crate.Node.WorldPosition) < 0.5f);
        Assert.True(burst.GetComponentInChildren<ParticleEmitter>()!.IsPlaying);
        Host.RunSeconds(1f);
        Assert.False(burst.ActiveSelf);
        Assert.Empty(Errors());
    }

    [Fact]
    public void With_sound_and_music_off_in_the_settings_the_line_is_silent_and_the_music_switch_brings_the_music()
    {
        GameEntry.Start();
        Assert.True(Host.RunUntil(() => Mgr.inited, 10f));
        // The switches are set as soon as the managers are ready, before the wait for the scene,
        // so that the line starts with them off.
        Mgr.audioMgr.EnableSound(false);
        Mgr.audioMgr.EnableMusic(false);
        Mgr.audioMgr.soundV = Mgr.audioMgr.musicV = -1; // as read again at the next start
        Assert.True(Host.RunUntil(() => S1.inst != null && !Mgr.sceneMgr.IsLoadingScene(), 10f));
        Host.RunSeconds(60f);
        Assert.Empty(device.Calls);

        Mgr.audioMgr.EnableMusic(true);
        Mgr.audioMgr.PlayMusic(AudioManager.MUSIC_CLIP, 1f);
        // Comparing the whole list shows that switching on and playing together lead to one start
        // of the music, and that sounds are still off.
        Assert.Equal(new[] { "play Bgm_1 1" }, device.Calls);
    }
}
