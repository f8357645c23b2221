/*
 * Checks the event dispatcher's rules for delivery order, removal, unknown events, failing
 * listeners, changes made during delivery and separation between worlds. Each test registers
 * listeners for an event, triggers it and then compares what was recorded, mostly in the calls
 * list that A and B append to. The dispatcher is reached through static calls, but its listeners
 * belong to the world that is current at the time. xUnit builds a new instance for each test, so
 * the list starts empty.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Core;

public class EvtDispatcherTests : WorldTest
{
    readonly List<string> calls = new();
    void A(object[] p) => calls.Add("A");
    void B(object[] p) => calls.Add("B");

    [Fact]
    public void Newest_listener_is_called_first_and_duplicates_are_called_twice()
    {
        EvtDispatcher.AddListener(Events.OnBeforeBoxMoveEnd, A);
        EvtDispatcher.AddListener(Events.OnBeforeBoxMoveEnd, B);
        EvtDispatcher.AddListener(Events.OnBeforeBoxMoveEnd, A);
        EvtDispatcher.Trigger(Events.OnBeforeBoxMoveEnd, Array.Empty<object>());
        Assert.Equal(new[] { "A", "B", "A" }, calls);

        calls.Clear();
        EvtDispatcher.RemoveListener(Events.OnBeforeBoxMoveEnd, A); // a fresh delegate on the same method
        EvtDispatcher.Trigger(Events.OnBeforeBoxMoveEnd, Array.Empty<object>());
        // One removal took out both registrations of A, so B alone answers the second trigger.
        Assert.Equal(new[] { "B" }, calls);
    }

    [Fact]
    public void An_emptied_event_stays_known_until_removed_by_name()
    {
        EvtDispatcher.AddListener(Events.OnUpdateBuffs, A);
        EvtDispatcher.RemoveListener(Events.OnUpdateBuffs, A);
        // HasEvent tells whether the event has an entry, not whether anyone listens to it.
        Assert.True(EvtDispatcher.HasEvent(Events.OnUpdateBuffs));
        EvtDispatcher.Trigger(Events.OnUpdateBuffs, Array.Empty<object>());
        Assert.True(EvtDispatcher.HasEvent(Events.OnUpdateBuffs));
        // The overload without a listener drops the entry itself.
        EvtDispatcher.RemoveListener(Events.OnUpdateBuffs);
        Assert.False(EvtDispatcher.HasEvent(Events.OnUpdateBuffs));
        // Triggering the unknown event neither calls anyone nor makes it known again.
        EvtDispatcher.Trigger(Events.OnUpdateBuffs, Array.Empty<object>());
        Assert.False(EvtDispatcher.HasEvent(Events.OnUpdateBuffs));
        Assert.Empty(calls);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_failing_listener_is_logged_once_and_the_rest_still_hear_the_same_array()
    {
        var seen = new List<object[]>();
        EvtDispatcher.AddListener(Events.OnRewardVideoReady, p => seen.Add(p));
        // Registered between the two recorders, so delivery meets it with one recorder done and
        // one still to come.
        EvtDispatcher.AddListener(Events.OnRewardVideoReady, _ => throw new InvalidOperationException("listener broke"));
        EvtDispatcher.AddListener(Events.OnRewardVideoReady, p => seen.Add(p));
        var args = new object[] { true };
        EvtDispatcher.Trigger(Events.OnRewardVideoReady, args);
        Assert.Equal(2, seen.Count);
        Assert.All(seen, p => Assert.Same(args, p));
        var error = Assert.Single(Errors());
        Assert.StartsWith("Event is Trigger:OnRewardVideoReady:System.InvalidOperationException: listener broke", error);
    }

    [Fact]
    public void A_listener_may_remove_itself_and_one_added_during_delivery_waits()
    {
        Action<object[]>? self = null;
        // The variable is declared first so that the lambda can capture it and remove the very
        // delegate that was registered.
        self = _ => { calls.Add("self"); EvtDispatcher.RemoveListener(Events.OnTutorial, self!); EvtDispatcher.AddListener(Events.OnTutorial, B); };
        EvtDispatcher.AddListener(Events.OnTutorial, A);
        EvtDispatcher.AddListener(Events.OnTutorial, self);
        EvtDispatcher.Trigger(Events.OnTutorial, Array.Empty<object>());
        // Removing itself does not make delivery skip A, and B, added while delivery runs, is not
        // called in that round.
        Assert.Equal(new[] { "self", "A" }, calls);
    }

    [Fact]
    public void A_new_world_has_no_listeners()
    {
        EvtDispatcher.AddListener(Events.GMPanelOpen, A);
        using var next = new World();
        // Enter makes the new world current for this statement; afterwards the outer world is back
        // with its listener.
        using (next.Enter()) Assert.False(EvtDispatcher.HasEvent(Events.GMPanelOpen));
        Assert.True(EvtDispatcher.HasEvent(Events.GMPanelOpen));
    }
}
