/*
 * Checks how Platform.OpenURL reports addresses that could not be opened, through the
 * LinkNotOpened event and a warning in the log. The constructor collects the events in a list, and
 * the tests compare that list before and after a host step, because a result that arrives later is
 * delivered on a frame and not on the thread that produced it.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class OpenUrlTests : WorldTest
{
    readonly List<(string url, string why)> notOpened = new();

    public OpenUrlTests() => Platform.LinkNotOpened += (url, why) => notOpened.Add((url, why));

    [Fact]
    public void Without_a_hosts_opener_every_address_fails_at_once_and_is_told()
    {
        // No step follows: with no opener set, the event and the warning must both be there when
        // the call returns.
        Platform.OpenURL("https://example.org/a");
        Assert.Equal([("https://example.org/a", "this host cannot show web pages or write e-mail")], notOpened);
        Assert.True(Log.Contains(LogLevel.Warning, "Could not open https://example.org/a: this host cannot show web pages or write e-mail."));
        Assert.Throws<ArgumentNullException>(() => Platform.UrlOpener = null!);
    }

    [Fact]
    public async Task An_opening_that_ends_later_is_told_on_the_next_frame_and_only_when_it_failed()
    {
        var endings = new Dictionary<string, TaskCompletionSource<string?>>();
        // Keeps a completion source for each address, so the test decides when and how an opening
        // ends. A null result means success and a string is the reason for failure.
        Platform.UrlOpener = url => (endings[url] = new TaskCompletionSource<string?>()).Task;
        Platform.OpenURL("https://example.org/refused");
        Platform.OpenURL("mailto:someone@example.org");
        Platform.OpenURL("https://example.org/broken");
        Platform.OpenURL("https://example.org/still-opening");
        Host.Step(1f / 60);
        Assert.Empty(notOpened);

        // The system answers on threads of its own.
        await Task.Run(() =>
        {
            endings["https://example.org/refused"].SetResult("xdg-open could not open it (exit code 4)");
            endings["mailto:someone@example.org"].SetResult(null);
            endings["https://example.org/broken"].SetException(new InvalidOperationException("No process is associated with this object."));
        });
        // All three tasks have ended, but nothing may be told until the host steps.
        Assert.Empty(notOpened);
        Host.Step(1f / 60);
        // The exception's message ended in a full stop, which is trimmed from the reason.
        Assert.Equal([("https://example.org/refused", "xdg-open could not open it (exit code 4)"),
            ("https://example.org/broken", "No process is associated with this object")], notOpened);
        Assert.Equal(2, Log.Count(LogLevel.Warning));

        endings["https://example.org/still-opening"].SetResult(null);
        Host.Step(1f / 60);
        Assert.Equal(2, notOpened.Count);
    }
}
