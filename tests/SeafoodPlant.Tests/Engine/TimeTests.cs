/*
 * Pins down how frame time, physics steps, the wall clock and the random source behave when the
 * host runs a set number of frames. The expected numbers rest on a frame of 1/60 s, so 60 frames
 * make one real second. StepCounter counts its physics steps and records the deltas it sees in
 * both callbacks, for the tests to inspect once the frames have run.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class TimeTests : WorldTest
{
    class StepCounter : Component
    {
        public int Steps;
        public readonly List<(float Static, float Own)> Deltas = new();
        protected override void OnPhysicsStep()
        {
            Assert.True(FrameTime.InPhysicsStep);
            Assert.Equal(FrameTime.PhysicsStep, FrameTime.Delta);
            Steps++;
            // FrameTime.Delta is the step length in here and the frame's length in OnUpdate, so
            // the pair has to be taken during the call.
            Deltas.Add((FrameTime.Delta, FrameDelta));
        }
        protected override void OnUpdate() => Deltas.Add((FrameTime.Delta, FrameDelta));
    }

    [Fact]
    public void A_component_reads_the_frame_delta_of_its_world_in_frames_and_physics_steps()
    {
        var counter = new Node("n").AddComponent<StepCounter>();
        // Halves the frame delta from 1/60 to 1/120 but leaves the physics step at its full
        // length.
        FrameTime.Scale = 0.5f;
        Host.RunFrames(10);
        Assert.Contains((FrameTime.PhysicsStep, FrameTime.PhysicsStep), counter.Deltas);
        Assert.Contains((1f / 120, 1f / 120), counter.Deltas);
        Assert.All(counter.Deltas, d => Assert.Equal(d.Static, d.Own));
    }

    [Fact]
    public void Scaled_and_unscaled_time_advance_with_the_global_scale()
    {
        Host.RunFrames(60);
        Assert.Equal(1f, FrameTime.UnscaledElapsed, 4);
        Assert.Equal(1f, FrameTime.Elapsed, 4);
        // Sixty more frames add 1 s of unscaled time but only 0.5 s of scaled time, hence 2 and
        // 1.5.
        FrameTime.Scale = 0.5f;
        Host.RunFrames(60);
        Assert.Equal(2f, FrameTime.UnscaledElapsed, 4);
        Assert.Equal(1.5f, FrameTime.Elapsed, 4);
        Assert.Equal(1f / 120, FrameTime.Delta, 5);
        Assert.Equal(1f / 60, FrameTime.UnscaledDelta, 5);
        Assert.Equal(120, FrameTime.FrameCount);
    }

    /// <summary>
    /// The scale changes how many steps fit in a real second, not their length: at scale 2, 60
    /// frames are 2 scaled seconds, and 2 / 0.02 = 100.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Physics_steps_every_0_02_scaled_seconds(float scale, int stepsPerRealSecond)
    {
        var counter = new Node("n").AddComponent<StepCounter>();
        FrameTime.Scale = scale;
        Host.RunFrames(60);
        Assert.Equal(stepsPerRealSecond, counter.Steps);
    }

    [Fact]
    public void Wall_clock_is_settable_and_moves_with_unscaled_time()
    {
        var start = new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Utc);
        WallClock.Set(start);
        // Stops scaled time, so the 2 s the clock gains over 120 frames can only come from
        // unscaled time.
        FrameTime.Scale = 0;
        Host.RunFrames(120);
        Assert.Equal(start.AddSeconds(2), WallClock.UtcNow, TimeSpan.FromMilliseconds(1));
        WallClock.UseSource(() => new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(2030, WallClock.UtcNow.Year);
    }

    [Fact]
    public void Random_source_repeats_for_a_seed_and_honours_its_ranges()
    {
        RandomSource.Seed(7);
        var a = Enumerable.Range(0, 20).Select(_ => RandomSource.Range(0, 10)).ToArray();
        RandomSource.Seed(7);
        var b = Enumerable.Range(0, 20).Select(_ => RandomSource.Range(0, 10)).ToArray();
        Assert.Equal(a, b);
        // Whole-number ranges leave out their upper bound, so 10 must not turn up; equal bounds,
        // as in the last check, give that value back.
        Assert.All(a, v => Assert.InRange(v, 0, 9));
        for (int i = 0; i < 1000; i++) Assert.InRange(RandomSource.Range(1.5f, 2.5f), 1.5f, 2.5f);
        Assert.Equal(3, RandomSource.Range(3, 3));
    }
}
