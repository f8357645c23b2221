/*
 * Plays animation clips on a one-node machine, with a few child nodes, and checks what the player
 * writes to the nodes, when it fires clip events and what stopping, replaying, disabling or
 * cloning does to it. The player and the recorder sit on the same node, and events named in a clip
 * show up in the recorder's Calls with their frame and the pose of the moment. A test adds clips,
 * starts playback, steps the Host inherited from WorldTest and then reads the nodes, the player's
 * Time and the log. With quarter-second frames, expected times are simply frames times 0.25 times
 * the clip's speed.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Animation;

public class ClipPlayerTests : WorldTest
{
    readonly Node machine;
    readonly ClipPlayer player;
    readonly EventRecorder recorder;

    /// <summary>
    /// xUnit builds a new instance for each test, so clips, speeds and recorded calls do not carry
    /// over from one test to the next.
    /// </summary>
    public ClipPlayerTests()
    {
        // Quarter seconds add up exactly in binary floating point.
        Host.FrameSeconds = 0.25f;
        machine = new Node("machine");
        player = machine.AddComponent<ClipPlayer>();
        recorder = machine.AddComponent<EventRecorder>();
    }

    /// <summary>
    /// The value is a vector whatever the property is. A property with a single value reads x, so
    /// Key(0.5f, 1) on an Active track means switched on at half a second.
    /// </summary>
    static Keyframe Key(float time, float x, float y = 0, float z = 0) => new(time, new Vector3(x, y, z));

    /// <summary>
    /// The events are added out of time order, so a test that sees them in order proves the
    /// sorting. The node's x equals the clip time, which lets a recorded x tell at which moment the
    /// pose was taken.
    /// </summary>
    static AnimationClip Processing() => new AnimationClip("process", 3)
        .AddTrack("", AnimatedProperty.LocalPosition, Key(0, 0), Key(3, 3))
        .AddEvent(3, "OnAnimationEnd")
        .AddEvent(0, "OnAnimationBegin")
        .AddEvent(1.5f, "IceBreak");

    [Fact]
    public void Tracks_interpolate_child_properties_and_hold_their_last_keys_when_the_clip_ends()
    {
        var hand = new Node("hand", new Node("arm", machine));
        var lid = new Node("lid", machine);
        lid.SetActive(false);
        // The first track's keys are given last to first, yet must interpolate as if sorted. The
        // scale track has a single key at 1 s, which already holds at 0.25 s.
        player.Clips.Add(new AnimationClip("open", 2)
            .AddTrack("arm/hand", AnimatedProperty.LocalPosition, Key(1, 10), Key(0, 0))
            .AddTrack("arm/hand", AnimatedProperty.LocalEulerAngles, Key(0, 0), Key(1, 0, 270))
            .AddTrack("lid", AnimatedProperty.Active, Key(0, 0), Key(0.5f, 1))
            .AddTrack("", AnimatedProperty.LocalScale, Key(1, 2, 2, 2)));
        player.Play();

        Host.Step();
        Assert.Equal(2.5f, hand.LocalPosition.X, 5);
        // An Active track steps instead of blending: at 0.25 s, halfway to its second key, the lid
        // is still off, and it turns on at 0.5 s.
        Assert.False(lid.ActiveSelf);
        Assert.Equal(Vector3.One * 2, machine.LocalScale);
        Host.Step();
        // Euler angles go component by component, not the short way round.
        Assert.Equal(135f, hand.LocalEulerAngles.Y, 3);
        Assert.True(lid.ActiveSelf);
        // Two frames have run, so six more make 8 × 0.25 = 2 s, the clip's end. The hand's keys
        // stop at 1 s, so its values also show that the last key is held.
        Host.RunFrames(6);
        Assert.False(player.IsPlaying);
        Assert.Equal(2f, player.Time);
        Assert.Equal(10f, hand.LocalPosition.X);
        Assert.Equal(270f, hand.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void A_clip_that_shares_its_poses_turns_to_the_nearest_step_between_its_keys_and_ends_on_its_last()
    {
        var hand = new Node("hand", machine);
        // Poses lie at 0, 0.4 and 0.8 s. The time is rounded to the nearest one: 0.25 / 0.4 =
        // 0.625 gives step 1, or 36 degrees, and 0.75 / 0.4 = 1.875 gives step 2, or 72 degrees.
        // The end at 1 s is no multiple of 0.4, so the last key has to be applied for itself.
        player.Clips.Add(new AnimationClip("wave", 1).SharePoses(0.4f)
            .AddTrack("hand", AnimatedProperty.LocalEulerAngles, Key(0, 0), Key(1, 0, 90)));
        player.Play();
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            Host.Step();
            // Rounded because the list is compared exactly, with no tolerance for float error in
            // the angle.
            seen.Add(MathF.Round(hand.LocalEulerAngles.Y, 3));
        }
        // At 0.25, 0.5, 0.75 and 1 s: the poses of 0.4, 0.4 and 0.8 s, then the last key.
        Assert.Equal(new[] { 36f, 36f, 72f, 90f }, seen);
    }

    [Fact]
    public void Events_fire_once_in_time_order_with_the_pose_of_their_moment_and_speed_three_takes_a_third_of_the_time()
    {
        player.Clips.Add(Processing());
        player.SetSpeed("process", 3);
        player.Play();

        // At speed 3 a frame covers 0.75 s of the clip, so 1.5 s is reached in frame 2 and the end
        // in frame 4. The six frames left over show that nothing fires again after the end.
        Host.RunFrames(10);
        Assert.Equal(new[] { ("OnAnimationBegin", 1, 0f, 0f), ("IceBreak", 2, 1.5f, 1.5f), ("OnAnimationEnd", 4, 3f, 3f) }, recorder.Calls);
        Assert.False(player.IsPlaying);
        // A clip that runs out stays Current, unlike one ended by Stop, which leaves Current null.
        Assert.Same(player.Clips[0], player.Current);

        // One long frame crosses all three; they still fire in order, each at its own pose.
        recorder.Calls.Clear();
        player.Play();
        // One second at speed 3 covers the whole 3 s clip. Sampling the pose only once for the
        // frame would record x = 3 for all three events.
        Host.Step(1f);
        Assert.Equal(new[] { 0f, 1.5f, 3f }, recorder.Calls.Select(c => c.X));
        Assert.Equal(new[] { "OnAnimationBegin", "IceBreak", "OnAnimationEnd" }, recorder.Methods());
    }

    [Fact]
    public void A_looping_clip_fires_each_pass_freezes_at_time_scale_zero_and_stops_on_Stop()
    {
        player.Clips.Add(new AnimationClip("spin", 1, loop: true).AddEvent(0, "OnAnimationBegin").AddEvent(0.5f, "IceBreak"));
        player.Play();

        // The start event belongs to the moment the clip wraps: 1 s is reached in frame 4 and 2 s
        // in frame 8, and it fires right there, not a frame later.
        Host.RunFrames(8);
        Assert.Equal(new[] { 1, 2, 4, 6, 8 }, recorder.Calls.Select(c => c.Frame));
        Assert.Equal(new[] { "OnAnimationBegin", "IceBreak", "OnAnimationBegin", "IceBreak", "OnAnimationBegin" }, recorder.Methods());

        // Moves the clip to 0.25 s, between its two events, so a frozen clock can be told from one
        // that was reset to zero.
        Host.Step();
        FrameTime.Scale = 0;
        Host.RunFrames(20);
        Assert.Equal(0.25f, player.Time);
        Assert.Equal(5, recorder.Calls.Count);

        // Time has to run again before Stop is tested, or the silence of the next eight frames
        // would prove nothing.
        FrameTime.Scale = 1;
        player.Stop();
        Host.RunFrames(8);
        Assert.False(player.IsPlaying);
        Assert.Null(player.Current);
        Assert.Equal(5, recorder.Calls.Count);
    }

    [Fact]
    public void A_handler_may_replay_the_player_and_a_failing_one_is_logged_while_the_tick_goes_on()
    {
        // Two events share 0 s and two share 1 s. The neighbour of the failing one must still
        // fire, while the neighbour of the one that starts another clip must not.
        player.Clips.Add(new AnimationClip("first", 2).AddEvent(0, "Fail").AddEvent(0, "OnAnimationBegin").AddEvent(1, "IceBreak").AddEvent(1, "OnAnimationEnd"));
        player.Clips.Add(new AnimationClip("second", 1).AddEvent(0, "OnAnimationEnd"));
        recorder.OnCall = method => { if (method == "IceBreak") player.Play("second"); };
        player.Play();

        Host.RunFrames(4);
        Assert.Contains(Errors(), e => e.Contains("handler broke"));
        // The old pass is abandoned at IceBreak; the new clip's first event waits for its first tick.
        Assert.Equal(new[] { ("OnAnimationBegin", 1), ("IceBreak", 4) }, recorder.Calls.Select(c => (c.Method, c.Frame)));
        Assert.Equal("second", player.Current!.Name);
        Assert.Equal(0f, player.Time);
        Host.Step();
        Assert.Equal(("OnAnimationEnd", 5, 0f, 0f), recorder.Calls[^1]);
    }

    [Fact]
    public void A_missing_child_is_warned_about_once_per_play_and_the_other_tracks_still_run()
    {
        var lid = new Node("lid", machine);
        player.Clips.Add(new AnimationClip("open", 1)
            .AddTrack("gone/away", AnimatedProperty.LocalPosition, Key(0, 5))
            .AddTrack("lid", AnimatedProperty.LocalPosition, Key(0, 0), Key(1, 4)));
        player.Play();
        // The missing path is looked up for 0.75 s of play but warned about only in the first of
        // the three frames. The lid meanwhile reaches 4 × 0.75 = 3.
        Host.RunFrames(3);
        Assert.Equal(3f, lid.LocalPosition.X);
        Assert.Equal(1, Log.Count(LogLevel.Warning));
        Assert.True(Log.Contains(LogLevel.Warning, "gone/away"));
        Assert.Empty(Errors());

        // The clip is still at 0.75 of 1 s, so this restarts it, and a new play warns afresh,
        // again just once in three frames.
        player.Play("open");
        Host.RunFrames(3);
        Assert.Equal(2, Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Speeds_are_per_clip_and_unknown_clips_are_warned_about()
    {
        player.Clips.Add(new AnimationClip("a", 10));
        player.Clips.Add(new AnimationClip("b", 10));
        player.SetSpeed("b", 2);
        Assert.Equal(1f, player.GetSpeed("a"));

        player.Play("b");
        Host.RunFrames(2);
        Assert.Equal(1f, player.Time);
        // A new speed applies from here on and leaves the time already played alone: 1 + 0.25 × 4
        // = 2.
        player.SetSpeed("b", 4);
        Host.Step();
        Assert.Equal(2f, player.Time);

        // An unknown name leaves the running clip in place instead of stopping it.
        player.Play("missing");
        Assert.True(Log.Contains(LogLevel.Warning, "missing"));
        Assert.Equal("b", player.Current!.Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => player.SetSpeed("a", -1));
    }

    [Fact]
    public void A_disabled_player_holds_its_place_and_a_clone_shares_the_clips_but_not_the_playback()
    {
        player.Clips.Add(new AnimationClip("a", 10));
        // Set after the component was added but before its first frame, which is early enough,
        // since playback begins in the first step.
        player.PlayOnStart = true;
        player.SetSpeed("a", 3);
        Host.Step();
        Assert.Equal(0.75f, player.Time);
        player.Enabled = false;
        Host.RunFrames(4);
        Assert.Equal(0.75f, player.Time);
        player.Enabled = true;

        // The copy gets its own list holding the same clip objects, and PlayOnStart with it.
        // Speeds and playback are not copied, so after one step it stands at 0.25 s at speed 1,
        // while the first player goes from 0.75 to 1.5 s.
        var copy = Node.Instantiate(machine).GetComponent<ClipPlayer>()!;
        Assert.NotSame(player.Clips, copy.Clips);
        Assert.Same(player.Clips[0], Assert.Single(copy.Clips));
        Assert.True(copy.PlayOnStart);
        Assert.Equal(1f, copy.GetSpeed("a"));
        Assert.False(copy.IsPlaying);
        Host.Step();
        Assert.Equal(0.25f, copy.Time);
        Assert.Equal(1.5f, player.Time);
    }
}
