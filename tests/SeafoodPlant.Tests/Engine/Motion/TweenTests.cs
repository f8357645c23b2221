/*
 * Steps a headless host frame by frame and checks how tweens drive node transforms, colours and
 * plain floats. A test starts tweens on a target or through Tweens.To, shapes them with chained
 * setters, then lets Host.RunFrames or Host.Step advance them. Sixty frames make one second, so
 * frame counts stand for exact times: 30 frames is half of a one-second tween. Many tests pass
 * Completed as the callback and read the shared counter to learn how often tweens finished.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Motion;

public class TweenTests : WorldTest
{
    /// <summary>
    /// A bare IColored target with no node behind it, so colour tweens are tested through the
    /// interface alone.
    /// </summary>
    sealed class Swatch : IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    readonly Node node;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the count starts at zero and the
    /// node is fresh.
    /// </summary>
    int completions;

    public TweenTests() => node = new Node("mover");

    void Completed() => completions++;

    [Fact]
    public void A_one_second_move_ends_exactly_at_one_second_and_completes_once()
    {
        node.LocalPosition = new Vector3(1, 0, 0);
        node.TweenLocalMove(new Vector3(1, 0, 10), 1f).OnComplete(Completed);

        Host.RunFrames(30);
        // The default curve is OutQuad: three quarters of the way at half time.
        Assert.Equal(7.5f, node.LocalPosition.Z, 3);
        // One frame before the end OutQuad gives 1 - (1/60)^2, about 0.9997, so Z is near 9.997
        // and the callback must still wait for frame 60.
        Host.RunFrames(29);
        Assert.NotEqual(10f, node.LocalPosition.Z);
        Assert.Equal(0, completions);
        Host.Step();
        Assert.Equal(new Vector3(1, 0, 10), node.LocalPosition);
        Assert.Equal(1, completions);
        Host.RunFrames(30);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        // The node is moved to 4 halfway through the delay. The tween must start from 4, not 0, so
        // half a second after the delay X is 4 + (10 - 4) * 0.5 = 7. The whole run takes 90
        // frames, 30 of delay and 60 of movement.
        node.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(Completed);
        Host.RunFrames(15);
        node.LocalPosition = new Vector3(4, 0, 0);
        Host.RunFrames(15);
        Assert.Equal(4f, node.LocalPosition.X, 4);
        Host.RunFrames(30);
        Assert.Equal(7f, node.LocalPosition.X, 3);
        Host.RunFrames(29);
        Assert.Equal(0, completions);
        Host.Step();
        Assert.Equal(10f, node.LocalPosition.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        var other = new Node("scaled");
        node.TweenLocalScale(new Vector3(2, 2, 2), 1f).SetUnscaled().OnComplete(Completed);
        var scaled = other.TweenLocalScale(new Vector3(2, 2, 2), 1f);
        // Scaled time now stands still while the unscaled tween gets its full 60 frames. The
        // scaled one must stay at its start and remain active, not be dropped.
        FrameTime.Scale = 0;
        Host.RunFrames(60);
        Assert.Equal(new Vector3(2, 2, 2), node.LocalScale);
        Assert.Equal(1, completions);
        Assert.Equal(Vector3.One, other.LocalScale);
        Assert.True(scaled.IsActive);
    }

    [Fact]
    public void Rotation_turns_the_short_way_through_zero()
    {
        // From 350 to 10 the short way is +20 degrees, so a quarter of the time gives 355. The
        // long way is -340 degrees and would give 265.
        node.LocalEulerAngles = new Vector3(0, 350, 0);
        node.TweenLocalRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        Host.RunFrames(15);
        Assert.Equal(355f, node.LocalEulerAngles.Y, 1);
        Host.RunFrames(15);
        // Halfway lies on the wrap itself, where rounding may leave the yaw just above 0 or just
        // below 360, so both are accepted.
        var yaw = node.LocalEulerAngles.Y;
        Assert.True(yaw < 0.1f || yaw > 359.9f, $"yaw {yaw}");
        Host.RunFrames(30);
        Assert.Equal(10f, node.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Kill_stops_where_it_is_or_completes_to_the_end()
    {
        var other = new Node("other");
        var stopped = node.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(Completed);
        var finished = other.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(Completed);
        Host.RunFrames(30);
        // Both nodes are at X = 5 here. A plain Kill leaves the value there and skips the
        // callback; with complete: true the value jumps to 10 and the callback runs inside the
        // call, before another frame.
        stopped.Kill();
        finished.Kill(complete: true);
        Assert.Equal(10f, other.LocalPosition.X);
        Assert.Equal(1, completions);
        Host.RunFrames(60);
        Assert.Equal(5f, node.LocalPosition.X, 3);
        Assert.Equal(1, completions);
        Assert.False(stopped.IsActive);
        Assert.False(finished.IsActive);
    }

    [Fact]
    public void Completing_a_tween_that_has_not_started_jumps_to_its_end()
    {
        var move = node.TweenLocalMove(new Vector3(3, 0, 0), 1f).SetDelay(5).OnComplete(Completed);
        // A punch ends where it began, so completing it must leave the scale at one. No frame runs
        // before the kills, so neither tween has begun.
        var punch = node.TweenPunchScale(Vector3.One, 1f).SetDelay(5);
        move.Kill(complete: true);
        punch.Kill(complete: true);
        Assert.Equal(new Vector3(3, 0, 0), node.LocalPosition);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void KillAll_stops_every_tween_of_one_target_only()
    {
        var other = new Node("other");
        var swatch = new Swatch();
        node.TweenLocalMove(new Vector3(10, 0, 0), 1f).OnComplete(Completed);
        node.TweenLocalScale(new Vector3(3, 3, 3), 1f).OnComplete(Completed);
        var kept = other.TweenLocalMove(new Vector3(10, 0, 0), 1f);
        swatch.TweenFade(0, 1f).OnComplete(Completed);
        Host.RunFrames(10);

        // Completing the node's two tweens brings the count to 2. The swatch is then killed
        // without completion, so its fade stays partway and adds nothing, while the other node's
        // tween runs out by itself within the 70 frames.
        Tweens.KillAll(node, complete: true);
        Assert.Equal(2, completions);
        Assert.Equal(new Vector3(3, 3, 3), node.LocalScale);
        Tweens.KillAll(swatch);
        Host.RunFrames(60);
        Assert.Equal(2, completions);
        Assert.True(swatch.Color.A > 0);
        Assert.False(kept.IsActive);
        Assert.Equal(10f, other.LocalPosition.X);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_record()
    {
        // 0.1 seconds is 6 frames, so this tween is over after 10 and its record is free for the
        // next one.
        var first = node.TweenLocalMove(new Vector3(1, 0, 0), 0.1f);
        Host.RunFrames(10);
        Assert.False(first.IsActive);

        var second = node.TweenLocalMove(new Vector3(5, 0, 0), 1f).OnComplete(Completed);
        // If the old handle still reached the record, Kill would end the second tween, SetDelay
        // would hold it back ten seconds and OnComplete(null) would drop its callback. The checks
        // below would notice any of these.
        first.Kill(complete: true);
        first.SetDelay(10).OnComplete(null);
        Assert.True(second.IsActive);
        Host.RunFrames(60);
        Assert.Equal(5f, node.LocalPosition.X);
        Assert.Equal(1, completions);

        Tween none = default;
        none.Kill(complete: true);
        Assert.False(none.IsActive);
    }

    [Fact]
    public void Completion_callbacks_chain_tweens_on_the_same_node()
    {
        // A move, then a turn, then the caller's callback: each step starts from the last one's end.
        node.TweenLocalMove(new Vector3(0, 0, 2), 0.2f).OnComplete(() =>
            node.TweenLocalRotate(new Vector3(0, 90, 0), 0.2f).OnComplete(Completed));
        // Each 0.2 second step takes 12 frames. The move ends on frame 12 and its callback starts
        // the turn, which ends on frame 24, so nothing is counted after 23.
        Host.RunFrames(23);
        Assert.Equal(0, completions);
        Host.Step();
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(0, 0, 2), node.LocalPosition);
        Assert.Equal(90f, node.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_silently()
    {
        node.TweenLocalMove(new Vector3(10, 0, 0), 1f).OnComplete(Completed);
        Host.RunFrames(10);
        Node.Destroy(node);
        // 120 frames is well past the tween's one second, so a tween that outlived its node would
        // have completed or logged an error by now.
        Host.RunFrames(120);
        Assert.Equal(0, completions);
        Assert.Equal(0, Tweens.RunningCount);
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_failing_callback_or_setter_is_logged_and_the_other_tweens_go_on()
    {
        var other = new Node("other");
        node.TweenLocalMove(Vector3.One, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        // This setter throws whenever it is called, yet a single log entry is expected below, so
        // the tween must be dropped at its first failure.
        var broken = Tweens.To(() => 0, _ => throw new InvalidOperationException("bad setter"), 1, 1f);
        other.TweenLocalMove(Vector3.One, 1f).OnComplete(Completed);
        Host.RunFrames(60);
        Assert.Equal(1, completions);
        Assert.False(broken.IsActive);
        Assert.Contains(Errors(), e => e.Contains("boom"));
        Assert.Single(Errors(), e => e.Contains("bad setter"));
    }

    [Fact]
    public void Punches_shake_and_return_to_the_start()
    {
        var start = new Vector3(1, 2, 3);
        node.LocalPosition = start;
        node.TweenPunchPosition(new Vector3(1.2f, 1.2f, 1.2f), 0.5f, vibrato: 10, elasticity: 0).OnComplete(Completed);
        float furthest = 0;
        // 0.5 seconds is 30 frames. The loop covers the first 29, and the step after it must put
        // the node back on its start exactly.
        for (int i = 0; i < 29; i++)
        {
            Host.Step();
            var offset = node.LocalPosition - start;
            // With no elasticity it never swings back past the start.
            Assert.True(offset.X >= -1e-5f, $"offset {offset}");
            furthest = MathF.Max(furthest, offset.X);
        }
        Assert.True(furthest > 0.5f);
        Host.Step();
        Assert.Equal(start, node.LocalPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Colour_fade_and_float_tweens_drive_their_values()
    {
        var swatch = new Swatch { Color = new Color(1, 1, 1, 1) };
        var faded = new Swatch { Color = new Color(0.2f, 0.4f, 0.6f, 0) };
        float progress = 0;
        swatch.TweenColor(new Color(0, 0, 0, 0.5f), 1f).SetEase(Ease.Linear);
        faded.TweenFade(0.52f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => progress, v => progress = v, 10, 1f).SetEase(Ease.Linear).SetSnap();
        // 28 of 60 frames is t = 0.4667. Red falls to 0.5333, alpha going from 1 to 0.5 reaches
        // 0.7667, the fade gives 0.52 * t = 0.2427, and 10 * t = 4.667 snaps to 5.
        Host.RunFrames(28);
        Assert.Equal(0.5333f, swatch.Color.R, 3);
        Assert.Equal(0.7667f, swatch.Color.A, 3);
        // The expected colour borrows the actual alpha, so this compares red, green and blue
        // alone, which a fade must leave untouched.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, faded.Color.A), faded.Color);
        Assert.Equal(0.2427f, faded.Color.A, 3);
        Assert.Equal(5f, progress);
        Host.RunFrames(32);
        Assert.Equal(new Color(0, 0, 0, 0.5f), swatch.Color);
        Assert.Equal(0.52f, faded.Color.A);
        Assert.Equal(10f, progress);
    }

    [Fact]
    public void Snapped_moves_land_on_whole_units()
    {
        node.TweenLocalMove(new Vector3(100, -40, 0), 1f).SetSnap();
        for (int i = 0; i < 60; i++)
        {
            Host.Step();
            var p = node.LocalPosition;
            Assert.Equal(MathF.Round(p.X), p.X);
            Assert.Equal(MathF.Round(p.Y), p.Y);
        }
        Assert.Equal(new Vector3(100, -40, 0), node.LocalPosition);
    }

    [Fact]
    public void Another_world_runs_none_of_these_tweens()
    {
        var move = node.TweenLocalMove(Vector3.One, 1f).OnComplete(Completed);
        using (var other = new HeadlessHost())
        {
            // The running count belongs to the current world, so it is zero once the other world
            // is entered. Frames of the other host must not advance a tween of the first.
            using (other.World.Enter()) Assert.Equal(0, Tweens.RunningCount);
            other.RunFrames(120);
        }
        Assert.True(move.IsActive);
        Assert.Equal(0, completions);
        Host.RunFrames(60);
        Assert.Equal(1, completions);
    }
}
