/*
 * Checks RollNumCom, a reel that moves copies of a model tile through a window and comes to rest
 * on a selected text. It goes from Wait to Start when it gets options, to WaitToStop at full
 * speed, to ReadyToStop once a selection has been made, and to Stop at rest. The constructor wires
 * a 50 high window to the model, and RunUntil steps frames from one state to the next.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI.Widgets;

public class RollNumTests : WorldTest
{
    static readonly Dictionary<string, float> Digits = new() { ["1"] = 50, ["2"] = 50 };

    readonly Node window;
    readonly Node model;
    readonly RollNumCom reel;
    readonly List<string> selected = new();

    public RollNumTests()
    {
        window = UiNodes.Asleep("Reel", 100, 50);
        model = UiNodes.Child(window, "Tile", 100, 50);
        // The model is a pattern to copy from: it stays hidden while its copies are switched on.
        model.SetActive(false);
        UiNodes.Child(model, "TextNum", 100, 50).AddComponent<Text>();
        reel = window.AddComponent<RollNumCom>();
        reel.tileModel = model;
        window.SetActive(true);
    }

    static string Label(Node tile) => tile.Find("TextNum")!.GetComponent<Text>()!.Content;

    /// <summary>Runs frames until the state is reached, noting each new speed.</summary>
    void RunUntil(eRollNumState state, List<float> speeds)
    {
        // The limit of 1000 frames makes a reel that never reaches the state fail the assertion
        // below instead of hanging the test run.
        for (int frame = 0; frame < 1000 && reel.currentState != state; frame++)
        {
            Host.Step();
            if (speeds.Count == 0 || speeds[^1] != reel.currentSpeed) speeds.Add(reel.currentSpeed);
        }
        Assert.Equal(state, reel.currentState);
    }

    [Fact]
    public void Options_lay_two_tiles_of_the_model_one_below_the_other()
    {
        Assert.Equal((eRollNumState.Wait, 50f), (reel.currentState, reel.num_height));
        reel.SetRandOptions(Digits);

        Assert.Equal(eRollNumState.Start, reel.currentState);
        Assert.Equal(2, reel.textObjs.Count);
        Assert.All(reel.textObjs, tile =>
        {
            Assert.True(tile.ActiveSelf);
            Assert.Same(window, tile.Parent);
            Assert.Contains(Label(tile), Digits.Keys);
        });
        // One tile sits in the window at 0 and the other a tile height, 50, below it; the lower
        // one comes first in the list.
        Assert.Equal([-50f, 0f], reel.textObjs.Select(t => t.LocalPosition.Y));
        Assert.False(model.ActiveSelf);
    }

    [Fact]
    public void It_speeds_up_a_step_a_tile_then_slows_down_and_rests_on_the_selection_three_tiles_after_it_may_stop()
    {
        // The reel runs on real time.
        FrameTime.Scale = 0;
        reel.SetRandOptions(Digits);
        var speeds = new List<float>();
        RunUntil(eRollNumState.WaitToStop, speeds);
        // The steps are 267 each; the third would give 801 and is held at 800. Slowing down
        // mirrors this: 533, 266, then 0 instead of -1.
        Assert.Equal([267f, 534f, 800f], speeds);

        reel.Select(selected.Add, "9");
        RunUntil(eRollNumState.ReadyToStop, speeds);
        int readyAt = reel.currentId;
        // With the list empty, RunUntil notes the speed of its first frame even if it has not
        // changed, which is why the next list opens with 800.
        speeds.Clear();
        RunUntil(eRollNumState.Stop, speeds);
        Assert.Equal([800f, 533f, 266f, 0f], speeds);
        Assert.Equal(readyAt + 3, reel.currentId);
        Assert.Equal(["9"], selected);

        var rest = reel.textObjs.Select(t => t.LocalPosition).ToArray();
        Host.RunSeconds(1);
        Assert.Equal(rest, reel.textObjs.Select(t => t.LocalPosition));
        Assert.Equal(["9"], selected);
        // The selected tile stands in the window.
        var shown = Assert.Single(reel.textObjs, t => Label(t) == "9");
        // The resting place is not exact: up to half a tile height above 0 is accepted.
        Assert.InRange(shown.LocalPosition.Y, 0f, 25f);
    }

    [Fact]
    public void Spinning_again_starts_from_rest_with_fresh_tiles()
    {
        reel.SetRandOptions(Digits);
        // Select comes while the reel is still in Start. The request has to be kept through the
        // speeding up and take effect later; the empty text leaves the choice to the options.
        reel.Select(selected.Add, "");
        RunUntil(eRollNumState.Stop, new List<float>());
        var first = reel.textObjs.ToArray();

        reel.SetRandOptions(Digits);
        Host.Step();
        Assert.All(first, tile => Assert.False(tile.IsAlive));
        Assert.Equal(2, reel.textObjs.Count);
        // 267 is the first step up from 0, so neither the speed nor the state of the previous spin
        // has carried over.
        Assert.Equal((eRollNumState.Start, 267f), (reel.currentState, reel.currentSpeed));

        // Not told to stop this time: it keeps at full speed.
        RunUntil(eRollNumState.WaitToStop, new List<float>());
        Host.RunSeconds(1);
        Assert.Equal(eRollNumState.WaitToStop, reel.currentState);
        Assert.Contains(selected[0], Digits.Keys);
    }
}
