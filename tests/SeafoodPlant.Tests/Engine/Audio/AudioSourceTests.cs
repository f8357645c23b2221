/*
 * Checks when audio sources start, stop and change volume by putting a recording backend in the
 * current world and comparing the exact list of calls it receives. MakeSource wakes a node whose
 * source already has its clip, and that alone starts playback. Stepping the Host moves the playing
 * time on, while listeners, volumes and the node's state decide what is sent to the backend. The
 * default frame is a sixtieth of a second.
 */
using SeafoodPlant.Engine;
using Xunit;
using static System.FormattableString;

namespace SeafoodPlant.Tests.Engine.Audio;

using Audio = SeafoodPlant.Engine.Audio;

public class AudioSourceTests : WorldTest
{
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public void Play(AudioSource source, float volume) => Calls.Add(Invariant($"play {source.Name} {volume:0.##}"));
        public void SetVolume(AudioSource source, float volume) => Calls.Add(Invariant($"volume {source.Name} {volume:0.##}"));
        public void Stop(AudioSource source) => Calls.Add($"stop {source.Name}");
        public void Forget(AudioSource source) => Calls.Add($"forget {source.Name}");
        public void StopAll() => Calls.Add("stop all");
    }

    readonly RecordingBackend backend = new();

    /// <summary>
    /// The backend has to be in place before a source is made. The list is cleared so that whatever
    /// attaching it may have called does not count in the tests.
    /// </summary>
    public AudioSourceTests()
    {
        Audio.Backend = backend;
        backend.Calls.Clear();
    }

    // Half a second of 8-bit mono at 1000 Hz.
    static AudioClip HalfSecond() => AudioClip.FromWav("Beep", AssetFiles.Wav(1, 1000, 8, 500))!;

    /// <summary>
    /// The node sleeps while clip and loop are set, because a source starts playing when it wakes.
    /// On an active node it would wake inside AddComponent, before it had a clip.
    /// </summary>
    AudioSource MakeSource(string name, bool loop = false)
    {
        var node = new Node(name);
        node.SetActive(false);
        var s = node.AddComponent<AudioSource>();
        s.Clip = HalfSecond();
        s.Loop = loop;
        node.SetActive(true);
        return s;
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_when_its_length_has_passed_on_the_real_clock()
    {
        new Node("ear").AddComponent<AudioListener>();
        var s = MakeSource("Click");
        // With scaled time at a standstill, only the real clock can carry the clip to its end: 29
        // frames are 0.483 s, and the 30th reaches the clip's 0.5 s.
        FrameTime.Scale = 0f;
        Host.RunFrames(29);
        Assert.True(s.IsPlaying);
        Assert.Equal(29f / 60f, s.Time, 4);
        Host.Step();
        Assert.False(s.IsPlaying);
        Assert.Equal(new[] { "play Click 1", "stop Click" }, backend.Calls);
        Assert.Empty(Audio.PlayingSources);
    }

    [Fact]
    public void A_looping_clip_plays_on_until_stopped()
    {
        new Node("ear").AddComponent<AudioListener>();
        var s = MakeSource("Bgm_1", loop: true);
        // 75 frames are 1.25 s, which is two passes of 0.5 s and 0.25 s into the third.
        Host.RunFrames(75);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.25f, s.Time, 3);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(new[] { "play Bgm_1 1", "stop Bgm_1" }, backend.Calls);
    }

    [Fact]
    public void Nothing_is_heard_without_a_listener_and_volumes_follow_the_listener()
    {
        // What is sent is the source's volume times the listener's, or 0 with no enabled listener:
        // 0, then 0 again at half volume, 0.5 once the ear exists, 0.5 × 0.5 = 0.25, and 0 when
        // the ear is disabled. The last change, 3 limited to 1, is sent too, though the result is
        // still 0.
        var s = MakeSource("Bgm_1", loop: true);
        s.Volume = 0.5f;
        var ear = new Node("ear").AddComponent<AudioListener>();
        AudioListener.Volume = 0.5f;
        ear.Enabled = false;
        s.Volume = 3f;
        Assert.Equal(1f, s.Volume);
        Assert.Equal(new[] { "play Bgm_1 0", "volume Bgm_1 0", "volume Bgm_1 0.5", "volume Bgm_1 0.25", "volume Bgm_1 0", "volume Bgm_1 0" }, backend.Calls);
    }

    [Fact]
    public void Disabling_stops_destroying_lets_go_and_closing_the_world_silences_everything()
    {
        new Node("ear").AddComponent<AudioListener>();
        var s = MakeSource("Splash", loop: true);
        s.Node.SetActive(false);
        Assert.False(s.IsPlaying);
        // Refused with a warning: the expected list has no second play for Splash.
        s.Play();
        Assert.True(Log.Contains(LogLevel.Warning, "disabled"));
        Node.Destroy(s.Node);
        // Destruction takes effect at the end of a frame, so forget comes only with this step, and
        // without another stop, as the source was already silent.
        Host.Step();
        var other = MakeSource("Bgm_1", loop: true);
        Assert.True(other.IsPlaying);
        World.Dispose();
        Assert.Equal(new[] { "play Splash 1", "stop Splash", "forget Splash", "play Bgm_1 1", "stop all" }, backend.Calls);
        // The backend belongs to the world: a new one starts out silent and with no sources
        // playing.
        using var next = new World();
        using var entered = next.Enter();
        Assert.Same(SilentAudioBackend.Instance, Audio.Backend);
        Assert.Empty(Audio.PlayingSources);
    }
}
