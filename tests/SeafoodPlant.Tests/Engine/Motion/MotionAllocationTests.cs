/*
 * Measures the managed memory that running tweens and path followers take per frame, which must be
 * zero. One test starts long tweens, looping rides along a shared spline and a few short tweens
 * that keep ending and being restarted, lets them warm up, then compares the thread's allocation
 * counter before and after 600 frames. The static counters prove that passes and completions
 * really happened meanwhile.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Motion;

[Collection(ProcessWideTests.Name)]
public class MotionAllocationTests : WorldTest
{
    sealed class Swatch : IColored
    {
        public Color Color { get; set; }
    }

    static int passes;
    static void CountPass(PathFollower f) => passes++;

    /// <summary>
    /// Static so that the completion lambda captures nothing and needs no new closure at each
    /// restart.
    /// </summary>
    static int completions;

    [Fact]
    public void Running_finishing_and_restarting_tweens_and_followers_allocate_nothing_per_frame()
    {
        var path = new Node("rail").AddComponent<SplinePath>();
        path.SetControlPoints(new Vector3[] { new(0, 0, 0), new(5, 0, 2), new(10, 0, 0), new(10, 0, 10) });
        for (int i = 0; i < 20; i++)
        {
            var f = new Node("slot" + i).AddComponent<PathFollower>();
            f.Path = path;
            f.Speed = 4;
            f.FollowRotation = true;
            f.Distance = i;
            f.EndReached += CountPass;
            f.ControlPointReached += static (_, _) => { };
            f.Play();
        }
        var swatch = new Swatch();
        float value = 0;
        // At 100 s these tweens outlast the run: 120 + 600 frames at 1/60 s are 12 s.
        for (int i = 0; i < 10; i++)
        {
            var n = new Node("n" + i);
            n.TweenLocalMove(new Vector3(i, 1, 2), 100f);
            n.TweenLocalRotate(new Vector3(0, 180, 0), 100f).SetEase(Ease.InOutExpo);
            n.TweenLocalScale(Vector3.One * 2, 100f).SetUnscaled();
            n.TweenPunchPosition(Vector3.One, 100f);
        }
        swatch.TweenColor(Color.White, 100f);
        swatch.TweenFade(0.5f, 100f);
        Tweens.To(() => value, v => value = v, 1, 100f).SetSnap();

        var churn = new Node("churn");
        void Restart() => churn.TweenLocalMove(Vector3.One * completions, 0.05f).OnComplete(static () => completions++);
        for (int i = 0; i < 4; i++) Restart();

        Host.RunFrames(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 600; frame++)
        {
            // Ten nodes with four tweens, three value tweens and four short ones make 47, so a
            // lower count means a short one has ended.
            Host.Step();
            // Short tweens finish every few frames; new ones come from the pool.
            if (Tweens.RunningCount < 47) Restart();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(passes > 20, $"passes {passes}");
        Assert.True(completions > 100, $"completions {completions}");
    }
}
