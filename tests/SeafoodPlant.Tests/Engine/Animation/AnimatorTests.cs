/*
 * Pins down how an Animator picks a state and advances its clip. The constructor builds a worker
 * with three states in order of priority: walk, carry, and idle, which has no bool and so serves
 * as the fallback. Tests set bools and floats, step the host by quarter-second frames and read the
 * clip and time that the tick chose.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Animation;

public class AnimatorTests : WorldTest
{
    readonly Node workerNode;
    readonly Animator anim;

    public AnimatorTests()
    {
        Host.FrameSeconds = 0.25f;
        workerNode = new Node("worker");
        anim = workerNode.AddComponent<Animator>();
        anim.Clips.Add(new AnimationClip("idle", 0.75f));
        anim.Clips.Add(new AnimationClip("walk", 1));
        anim.Clips.Add(new AnimationClip("carry", 2));
        // Walk wins over carry when both bools hold, because it was added first. It also names a
        // float for its speed, while the other two run at normal speed.
        anim.AddState("walk", "Walk", "Speed").AddState("carry", "CarryOn").AddState("idle");
    }

    [Fact]
    public void The_first_state_whose_bool_holds_plays_looping_restarts_on_a_change_and_the_float_sets_its_speed()
    {
        // Four frames make 1 s, which wraps the 0.75 s idle clip to 0.25 although the clip itself
        // was not created as looping.
        Host.RunFrames(4);
        Assert.Equal("idle", anim.CurrentClip!.Name);
        Assert.Equal(0.25f, anim.Time);

        anim.SetBool("Walk", true);
        anim.SetBool("CarryOn", true);
        anim.SetFloat("Speed", 3);
        // Speed 3 moves 0.75 s per frame, so the second step reaches 1.5 s and wraps to 0.5 in the
        // 1 s clip.
        Host.Step();
        Assert.Equal("walk", anim.CurrentClip!.Name);
        Assert.Equal(0.75f, anim.Time);
        Host.Step();
        Assert.Equal(0.5f, anim.Time);

        // CarryOn has been true since before the first walk tick and only now gets its turn,
        // starting from 0.
        anim.SetBool("Walk", false);
        Host.Step();
        Assert.Equal("carry", anim.CurrentClip!.Name);
        Assert.Equal(0.25f, anim.Time);

        anim.SetBool("CarryOn", false);
        Host.Step();
        Assert.Equal("idle", anim.CurrentClip!.Name);
        Assert.Equal(0.25f, anim.Time);
        Assert.Equal(0.75f, anim.Clips[0].Length);
    }

    [Fact]
    public void Parameters_start_unset_and_an_unset_speed_float_holds_the_clip()
    {
        Assert.False(anim.GetBool("Walk"));
        Assert.Equal(0f, anim.GetFloat("Speed"));
        anim.SetBool("Walk", true);
        // A float that was never set reads 0, so walk is chosen but its time stands still.
        Host.RunFrames(3);
        Assert.Equal("walk", anim.CurrentClip!.Name);
        Assert.Equal(0f, anim.Time);
    }

    [Fact]
    public void Without_a_fallback_nothing_plays_until_a_bool_holds()
    {
        var bare = new Node("bare").AddComponent<Animator>();
        bare.Clips.Add(new AnimationClip("walk", 1));
        bare.AddState("walk", "Walk");
        Host.Step();
        Assert.Null(bare.CurrentState);
        Assert.Null(bare.CurrentClip);
        bare.SetBool("Walk", true);
        Host.Step();
        Assert.Equal(0.25f, bare.Time);
    }

    [Fact]
    public void A_clone_keeps_the_clips_and_states_and_starts_with_fresh_parameters()
    {
        anim.SetBool("Walk", true);
        anim.SetFloat("Speed", 3);
        Host.Step();

        var copy = Node.Instantiate(workerNode).GetComponent<Animator>()!;
        Assert.Equal(anim.Clips, copy.Clips);
        Assert.Equal(anim.States, copy.States);
        Assert.False(copy.GetBool("Walk"));
        Assert.Equal(0f, copy.GetFloat("Speed"));
        Host.Step();
        Assert.Equal("idle", copy.CurrentClip!.Name);
    }

    [Fact]
    public void A_new_state_a_changed_speed_and_a_bool_set_while_asleep_count_in_the_next_tick_and_a_repeated_bool_restarts_nothing()
    {
        var bare = new Node("bare").AddComponent<Animator>();
        bare.Clips.Add(new AnimationClip("walk", 4));
        bare.Clips.Add(new AnimationClip("idle", 4));
        bare.AddState("walk", "Walk", "Speed");
        Host.Step();
        Assert.Null(bare.CurrentClip);
        bare.AddState("idle");
        Host.Step();
        Assert.Equal(("idle", 0.25f), (bare.CurrentClip!.Name, bare.Time));

        bare.SetBool("Walk", true);
        bare.SetFloat("Speed", 1);
        Host.Step();
        Assert.Equal(("walk", 0.25f), (bare.CurrentClip!.Name, bare.Time));
        // Time goes on from 0.25 by 2 times 0.25 to 0.75; a restart would have given 0.5.
        bare.SetFloat("Speed", 2);
        bare.SetBool("Walk", true);
        Host.Step();
        Assert.Equal(("walk", 0.75f), (bare.CurrentClip!.Name, bare.Time));

        bare.Enabled = false;
        bare.SetBool("Walk", false);
        // This step falls while the animator is disabled, so idle starts at the next one and shows
        // 0.25, not 0.5.
        Host.Step();
        bare.Enabled = true;
        Host.Step();
        Assert.Equal(("idle", 0.25f), (bare.CurrentClip!.Name, bare.Time));
    }
}
