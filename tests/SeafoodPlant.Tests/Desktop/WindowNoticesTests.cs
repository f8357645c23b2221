/*
 * Feeds WindowNotices a series of window states and checks which pause and focus callbacks a
 * component in the world hears, and in which order.
 */
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

public class WindowNoticesTests : WorldTest
{
    /// <summary>
    /// Writes both kinds of callback into one list, so their order relative to each other can be
    /// checked too.
    /// </summary>
    sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        protected override void OnApplicationPause(bool paused) => Heard.Add(paused ? "pause" : "resume");
        protected override void OnApplicationFocus(bool focused) => Heard.Add(focused ? "focus" : "blur");
    }

    [Fact]
    public void Minimising_and_restoring_the_window_send_focus_and_pause_in_a_phone_s_order_once_each()
    {
        var listener = new Node("listener").AddComponent<Listener>();
        var notices = new WindowNotices();
        // (focused, minimised) as the window reports them frame by frame.
        (bool, bool)[] frames =
        [
            (true, false),
            (false, false), (true, false), // another window took the focus for a while
            (false, true), (false, true),  // minimised
            (true, false), (true, false),  // restored
            (false, true),                 // minimised again
            (false, false),                // restored behind another window
            (true, false),
        ];
        foreach (var (focused, minimised) in frames) notices.Update(World, focused, minimised);
        // The first frame and the repeated ones send nothing. Minimising gives blur and then
        // pause, restoring gives resume and then focus; a window restored behind another gives
        // only resume, and its focus follows a frame later.
        Assert.Equal(["blur", "focus", "blur", "pause", "resume", "focus", "blur", "pause", "resume", "focus"], listener.Heard);
    }
}
