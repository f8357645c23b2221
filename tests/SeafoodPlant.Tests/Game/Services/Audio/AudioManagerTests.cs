/*
 * Checks the audio manager's effects, music, settings and clean-up through a backend that records
 * its calls instead of making sound. The constructor puts that backend in place, registers two
 * generated clips, and then starts the manager on the save data that the tests also write to.
 * Effects come from a pool per clip and are limited by game time, while music has one looping
 * source per name in musicSources. Tests step the Host to let time pass, then look at the device's
 * calls, the pools and the sources.
 */
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using SeafoodPlant.Tests.Game.Data;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Audio;

public class AudioManagerTests : SaveTest
{
    readonly RecordingBackend device = new();
    readonly AudioManager audio;

    public AudioManagerTests()
    {
        // The backend is static, so it has to be in place before anything plays; the sources
        // report to it and not to the manager.
        SeafoodPlant.Engine.Audio.Backend = device;
        // The lengths matter below: waits of 0.35 s and 0.4 s outlast this 0.3 s effect, and 5 s
        // outlasts the 2 s music.
        ResourceRegistry.AddAudio("Audio/Ding", ToneClip.Make("Ding", 880f, 0.3f));
        ResourceRegistry.AddAudio("Audio/Bgm_1", ToneClip.Make("Bgm_1", 220f, 2f));
        audio = new AudioManager(new AssetManager(new LoadManager()), Saves);
        audio.Init();
    }

    /// <summary>
    /// Writes to the same save manager that the audio manager was given. Tests call this after
    /// Init, so a change made here has to count for the next sound played.
    /// </summary>
    void Settings(bool sound, bool bgm)
    {
        var settings = Saves.Load<SettingInfo>();
        settings.sound = sound;
        settings.bgm = bgm;
        Saves.Save(settings);
    }

    [Fact]
    public void The_ear_and_the_sound_root_are_made_once_kept_across_scenes_and_destroyed_with_the_manager()
    {
        var ear = World.FindNode("ear")!;
        Assert.NotNull(ear.GetComponent<AudioListener>());
        Assert.True(SeafoodPlant.Engine.Audio.HasListener);
        var root = World.FindNode("soundRoot")!;
        Assert.Equal(World.PersistentScene, ear.Scene);
        Assert.Equal(World.PersistentScene, root.Scene);

        var second = new AudioManager(new AssetManager(new LoadManager()), Saves);
        second.Init();
        // The second manager must take over the nodes already in the world; making its own would
        // leave two listeners.
        Assert.Same(ear, second.ear);
        Assert.Same(root, second.soundRoot);
        Assert.Single(World.PersistentScene.RootNodes, n => n.Name == "ear");

        audio.Dispose();
        // Destroyed nodes are looked at only after a step, which gives the destruction time to be
        // carried out.
        Host.Step();
        Assert.False(ear.IsAlive);
        Assert.False(root.IsAlive);
    }

    // A second start needs its first start + 0.1 s to lie strictly before the game time: exactly
    // 0.1 s later is still too early.
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.105f, 2)]
    [InlineData(0.15f, 2)]
    public void One_effect_starts_at_most_once_in_a_tenth_of_a_second_of_game_time(float gap, int plays)
    {
        // Whole frames of a quarter second put the game time at exactly 1.
        for (int i = 0; i < 4; i++) Host.Step(0.25f);
        Assert.Equal(1f, FrameTime.Elapsed);
        audio.PlaySound("Ding", 0.5f, true);
        Host.Step(gap);
        audio.PlaySound("Ding", 0.5f, true);
        // The first start is at 1 s, so the next must come after 1.1 s: 1.05 and 1.1 are refused,
        // 1.105 and 1.15 start a second play.
        Assert.Equal(plays, device.Plays("Ding"));
        Assert.Equal("play Ding 0.5", device.Calls[0]);
    }

    [Fact]
    public void While_game_time_stands_still_an_effect_played_once_waits()
    {
        Host.RunSeconds(1f);
        audio.PlaySound("Ding", 1f, false);
        FrameTime.Scale = 0;
        // Two seconds of frames pass but game time does not move, so the tenth of a second since
        // the first start is never used up.
        Host.RunSeconds(2f);
        audio.PlaySound("Ding", 1f, false);
        Assert.Equal(1, device.Plays("Ding"));
        FrameTime.Scale = 1;
        // With time running again, 0.2 s is enough for the next start.
        Host.RunSeconds(0.2f);
        audio.PlaySound("Ding", 1f, false);
        Assert.Equal(2, device.Plays("Ding"));
    }

    [Fact]
    public void An_effect_plays_from_a_pool_of_five_sources_under_the_sound_root_that_self_destructs_back_into_it()
    {
        for (int i = 0; i < 7; i++)
        {
            audio.PlaySound("Ding", 1f, false);
            // The gap of 0.2 s is above the limit of a tenth of a second, so all seven plays
            // start. The pool still stops at five copies, and later plays use one of them again.
            Host.RunSeconds(0.2f);
        }
        var pool = PoolManager.inst.GetPool("Ding");
        Assert.Equal(5, pool.spawnedObjects.Count);
        Assert.Equal(7, device.Plays("Ding"));
        Assert.All(pool.usingObjects, n => Assert.Same(audio.soundRoot, n.Parent));
        Assert.Same(pool.spawnedObjects[0].GetComponent<AudioSource>(), audio.musicSources["Ding"]); // the first play's source

        audio.PlaySound("Ding", 1f, true);
        // The copy taken last stands at the end of the list in use. It was played with the flag
        // set, so it goes back by itself once the 0.3 s clip is over.
        var copy = pool.usingObjects[^1];
        Host.RunSeconds(0.35f);
        Assert.Contains(copy, pool.cachedObjects);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void A_replayed_effect_comes_back_to_its_pool_each_time_and_adds_nothing_once_its_copy_has_a_timer()
    {
        // The recording device keeps a text for each call, and that memory would be counted in the
        // measurement below.
        SeafoodPlant.Engine.Audio.Backend = SilentAudioBackend.Instance;
        // Two rounds come first, so that the copy, its timer and anything else made on first use
        // exist before the measuring begins.
        for (int i = 0; i < 2; i++)
        {
            audio.PlaySound("Ding", 1f, true);
            Host.RunSeconds(0.4f);
        }
        var pool = PoolManager.inst.GetPool("Ding");
        var copy = Assert.Single(pool.spawnedObjects);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            audio.PlaySound("Ding", 1f, true);
            Host.RunSeconds(0.4f);
        }
        // Not one byte may be allocated over five plays and all the frames between them, so
        // anything that allocates in an ordinary frame fails here too.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { copy }, pool.cachedObjects);
        // The timer is used again on each play; adding a new one each time would pile up
        // components on the copy.
        Assert.Single(copy.ComponentList.OfType<AutoDestroyCom>());
    }

    [Fact]
    public void Music_plays_once_by_name_and_loops_until_stopped_and_can_start_again()
    {
        audio.PlayMusic("Bgm_1", 0.8f);
        audio.PlayMusic("Bgm_1", 0.8f);
        // The second request for music that is already playing is ignored and does not start it
        // over.
        Assert.Equal(new[] { "play Bgm_1 0.8" }, device.Calls);
        var source = audio.musicSources["Bgm_1"];
        Assert.True(source.Loop);
        Assert.Same(audio.soundRoot, source.Node.Parent);
        // Five seconds is more than twice the clip's length, so the source can still be playing
        // only because it loops.
        Host.RunSeconds(5f);
        Assert.True(source.IsPlaying);

        audio.StopMusic("Bgm_1");
        // The device is told to stop at once, while the node is gone only after the next step.
        Assert.Equal("stop Bgm_1", device.Calls[^1]);
        Host.Step();
        Assert.False(source.IsAlive);
        audio.PlayMusic("Bgm_1", 0.8f);
        Assert.Equal(2, device.Plays("Bgm_1"));
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_leaves_no_pool_and_no_effect_node()
    {
        audio.PlaySound("Nothing", 1f, true);
        audio.PlayMusic("Nothing", 1f);
        Host.Step();
        Assert.Empty(device.Calls);
        Assert.False(PoolManager.inst.HasPool("Nothing"));
        Assert.False(audio.musicSources.ContainsKey("Nothing"));
        Assert.Single(audio.soundRoot!.Children); // the silent music node stays, as asked
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_switching_it_on_sets_every_effect_source_in_the_scenes_to_full_volume()
    {
        Settings(sound: false, bgm: true);
        audio.PlaySound("Ding", 1f, false);
        Assert.Empty(device.Calls);
        // With sound off the manager does not even make the pool, so the later switch has no copy
        // of this effect to change.
        Assert.False(PoolManager.inst.HasPool("Ding"));

        audio.PlayMusic("Bgm_1", 0.5f);
        // This source was not made by the manager, which shows that the switch reaches sources
        // placed in the scenes.
        var placed = new Node("Horn").AddComponent<AudioSource>();
        placed.Clip = ResourceRegistry.LoadAudio("Audio/Ding");
        placed.Volume = 0.3f;
        placed.Play();
        // A source without a clip must get through the switch without trouble and cause no call to
        // the device.
        var silent = new Node("Empty").AddComponent<AudioSource>();
        device.Calls.Clear();

        audio.EnableSound(true);
        Assert.True(RestartWorldSettings().sound);
        Assert.Equal(1f, placed.Volume);
        // Music keeps its own volume when effects are switched on, although it too plays through
        // an AudioSource.
        Assert.Equal(0.5f, audio.musicSources["Bgm_1"].Volume);
        Assert.Null(silent.Clip);
        Assert.Equal(new[] { "volume Ding 1" }, device.Calls);

        audio.EnableMusic(false);
        Assert.False(RestartWorldSettings().bgm);
        // Switching music off turns its volume to zero and keeps the source, and leaves the
        // effects alone.
        Assert.Equal(0f, audio.musicSources["Bgm_1"].Volume);
        Assert.Equal(1f, placed.Volume);
        audio.PlaySound("Ding", 0.7f, false);
        Assert.Equal(1, device.Plays("Ding"));
    }

    [Fact]
    public void Music_asked_for_while_switched_off_starts_when_it_is_switched_on_unless_it_was_stopped()
    {
        Settings(sound: true, bgm: false);
        audio.PlayMusic("Bgm_1", 0.8f);
        audio.PlayMusic("Ding", 0.6f);
        // Stopping music that has not started withdraws the request, so it must not turn up when
        // music is switched on.
        audio.StopMusic("Ding");
        Assert.Empty(device.Calls);

        audio.EnableMusic(true);
        Assert.Equal(new[] { "play Bgm_1 0.8" }, device.Calls);
        audio.EnableMusic(false);
        audio.EnableMusic(true);
        // Switching off and on again does not start playing music anew; the one play recorded is
        // still the first.
        Assert.Equal(1, device.Plays("Bgm_1"));
        // After being switched back on the music is at full volume, not at the 0.8 it was first
        // asked to play at.
        Assert.Equal(1f, audio.musicSources["Bgm_1"].Volume);
        Assert.False(audio.musicSources.ContainsKey("Ding"));
    }

    /// <summary>The settings as the next start of the game reads them.</summary>
    SettingInfo RestartWorldSettings() => new GameSaveManager(new LoadManager()).Load<SettingInfo>();
}
