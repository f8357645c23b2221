/*
 * Checks that Platform.OpenURL only logs a warning while no opener is set, hands the address
 * unchanged to Platform.UrlOpener once there is one, and that setting the opener to null throws.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class OpenUrlTests : WorldTest
{
    [Fact]
    public void An_address_goes_to_the_hosts_opener_and_without_one_is_only_logged()
    {
        Platform.OpenURL("https://example.org/a");
        Assert.True(Log.Contains(LogLevel.Warning, "No browser to open https://example.org/a: this host cannot show web pages or write e-mail."));

        var opened = new List<string>();
        Platform.UrlOpener = opened.Add;
        Platform.OpenURL("mailto:someone@example.org");
        Assert.Equal(["mailto:someone@example.org"], opened);
        Assert.Throws<ArgumentNullException>(() => Platform.UrlOpener = null!);
    }
}
