/*
 * Measures the bytes that clip playback allocates on the test thread while frames run. Ten
 * ClipPlayer machines alternate between a one-shot clip, replayed from its own end event, and a
 * looping clip, while one Animator is switched between two states. A warm-up run comes before the
 * measured one, and the checks on passes and errors show that the animation really ran.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Animation;

[Collection(ProcessWideTests.Name)]
public class AnimationAllocationTests : WorldTest
{
    sealed class Replayer : Component
    {
        public int Passes;
        /// <summary>
        /// Starts the clip again from inside its own last event, so replaying is part of the
        /// measured work.
        /// </summary>
        public void OnAnimationEnd()
        {
            Passes++;
            GetComponent<ClipPlayer>()!.Play();
        }
        public void IceBreak() { }
    }

    [Fact]
    public void Playing_looping_replaying_and_switching_states_allocate_nothing_per_frame()
    {
        var clip = new AnimationClip("process", 0.5f)
            .AddTrack("door", AnimatedProperty.LocalPosition, new Keyframe(0, Vector3.Zero), new Keyframe(0.5f, Vector3.One))
            .AddTrack("door", AnimatedProperty.LocalEulerAngles, new Keyframe(0, Vector3.Zero), new Keyframe(0.5f, new Vector3(0, 90, 0)))
            .AddTrack("door/ice", AnimatedProperty.Active, new Keyframe(0, Vector3.One), new Keyframe(0.25f, Vector3.Zero))
            .AddEvent(0.25f, "IceBreak")
            .AddEvent(0.5f, "OnAnimationEnd");
        var loop = new AnimationClip("loop", 0.3f, loop: true)
            .AddTrack("", AnimatedProperty.LocalScale, new Keyframe(0, Vector3.One), new Keyframe(0.3f, Vector3.One * 2))
            .AddEvent(0.1f, "IceBreak");
        var replayers = new List<Replayer>();
        for (int i = 0; i < 10; i++)
        {
            var machine = new Node("machine" + i);
            new Node("ice", new Node("door", machine));
            var player = machine.AddComponent<ClipPlayer>();
            player.Clips.Add(i % 2 == 0 ? clip : loop);
            player.SetSpeed("process", 3);
            replayers.Add(machine.AddComponent<Replayer>());
            player.Play();
        }
        var worker = new Node("worker");
        new Node("ice", new Node("door", worker));
        var anim = worker.AddComponent<Animator>();
        anim.Clips.Add(loop);
        anim.Clips.Add(clip);
        anim.AddState("process", "Walk", "Speed").AddState("loop");
        anim.SetFloat("Speed", 2);

        void Run(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                if (frame % 7 == 0) anim.SetBool("Walk", !anim.GetBool("Walk"));
                Host.Step();
            }
        }

        // Lets one-time set-up happen before counting starts, so the 600 frames after it show the
        // steady state.
        Run(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // At speed 3 the 0.5 s clip needs about 10 frames of 1/60 s, so 720 frames give roughly 70
        // passes; more than 50 proves that the replay kept going.
        Assert.True(replayers[0].Passes > 50, $"passes {replayers[0].Passes}");
        Assert.Empty(Errors());
    }
}
