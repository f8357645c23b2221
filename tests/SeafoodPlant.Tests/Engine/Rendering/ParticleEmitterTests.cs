/*
 * Tests the particle emitter's count, motion, random source and behaviour when its node is
 * switched off. MakeEmitter starts one with a chosen rate, lifetime and cap, and Host.RunFrames
 * advances time at 60 frames a second, so the expected counts follow from rate times elapsed time.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Rendering;

public class ParticleEmitterTests : WorldTest
{
    static ParticleEmitter MakeEmitter(float rate = 10f, float lifetime = 1f, int max = 100)
    {
        var e = new Node("Wake").AddComponent<ParticleEmitter>();
        e.EmissionRate = rate;
        e.Lifetime = lifetime;
        e.MaxParticles = max;
        e.Play();
        return e;
    }

    [Theory]
    [InlineData(1f, 30, 5)]     // half a second at 10 a second
    [InlineData(1f, 60, 10)]
    [InlineData(1f, 180, 10)]   // steady: each lives one second
    [InlineData(2f, 15, 5)]     // double time scale
    [InlineData(0f, 120, 0)]    // frozen
    public void Particle_count_follows_rate_lifetime_and_time_scale(float scale, int frames, int expected)
    {
        var e = MakeEmitter();
        FrameTime.Scale = scale;
        Host.RunFrames(frames);
        Assert.Equal(expected, e.ParticleCount);
    }

    [Fact]
    public void Stopped_emitters_let_their_particles_run_out()
    {
        var e = MakeEmitter();
        Host.RunFrames(60);
        // Ten particles are alive here, born evenly over the last second. Half a second later the
        // older five have reached their lifetime, and after another half none is left.
        e.Stop();
        Host.RunFrames(30);
        Assert.Equal(5, e.ParticleCount);
        Host.RunFrames(30);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void The_particle_array_caps_the_count()
    {
        // Two seconds at 100 a second would make 200 particles, and none dies within its five
        // seconds, so only the cap can hold the count at 20.
        var e = MakeEmitter(rate: 100f, lifetime: 5f, max: 20);
        Host.RunFrames(120);
        Assert.Equal(20, e.ParticleCount);
    }

    [Fact]
    public void Particles_fly_at_start_speed_inside_the_cone_and_repeat_for_a_seed()
    {
        Vector3[] Run()
        {
            // Each run needs a fresh world so that the emitter starts from the same seed.
            // Otherwise the two sets of velocities could not be compared.
            RestartWorld();
            var e = MakeEmitter(rate: 60f);
            e.Node.LocalEulerAngles = new Vector3(-90f, 0f, 0f); // forward points up
            e.StartSpeed = 3f;
            e.SpreadAngle = 20f;
            Host.RunFrames(30);
            return e.Particles.ToArray().Select(p => p.Velocity).ToArray();
        }
        var first = Run();
        Assert.Equal(30, first.Length);
        foreach (var v in first)
        {
            Assert.Equal(3f, v.Length(), 3);
            float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(v), Vector3.UnitY)) * 180f / MathF.PI;
            // The extra 0.01 degree allows for rounding in the normalising and the arc cosine.
            Assert.InRange(angle, 0f, 20.01f);
        }
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Emitting_does_not_touch_the_game_random_source()
    {
        int Draw(bool withEmitter)
        {
            RestartWorld();
            if (withEmitter) MakeEmitter(rate: 60f);
            Host.RunFrames(10);
            // The next number drawn tells how far the game's sequence has advanced. If emitting
            // took numbers from it, the run with an emitter would draw a different one.
            return RandomSource.Range(0, 1_000_000);
        }
        Assert.Equal(Draw(false), Draw(true));
    }

    [Fact]
    public void Disabling_clears_the_particles()
    {
        var e = MakeEmitter();
        Host.RunFrames(30);
        e.Node.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.DoesNotContain(e, RenderScene.ParticleEmitters);
        // Play is not called again: activating the node alone must set the emitter going.
        e.Node.SetActive(true);
        Assert.True(e.IsPlaying);
        Assert.Contains(e, RenderScene.ParticleEmitters);
    }
}
