/*
 * Checks that AppLinks refuses malformed addresses with an ArgumentException and builds its links
 * from the values currently set. The refusal cases read the properties back to show that a failed
 * set leaves the shipped constants in place, and the other test sets new values and reads the
 * composed links.
 */
using Xunit;

namespace SeafoodPlant.Tests.Game.Services;

public class AppLinksTests : WorldTest
{
    [Theory]
    [InlineData("privacy", "http://seafoodplant.example/privacy")]
    [InlineData("privacy", "file:///etc/passwd")]
    [InlineData("store", "https://play.google.com/store/apps/details?id=other")]
    [InlineData("mail", "support@seafoodplant.example?cc=someone@else.example")]
    [InlineData("mail", "no-at-sign")]
    [InlineData("package", "com.seafood plant")]
    [InlineData("ios", "12a")]
    public void Addresses_of_the_wrong_shape_are_refused_and_the_shipped_ones_kept(string which, string value)
    {
        // Each arm only wraps the assignment, so the setter runs inside Assert.Throws below. "ios"
        // has no arm of its own and reaches the default one.
        Action set = which switch
        {
            "privacy" => () => AppLinks.PrivacyPolicy = value,
            "store" => () => AppLinks.StoreDetails = value,
            "mail" => () => AppLinks.SupportMail = value,
            "package" => () => AppLinks.PackageName = value,
            _ => () => AppLinks.IosAppId = value,
        };
        Assert.Throws<ArgumentException>(set);
        Assert.Equal(
            (AppLinks.SHIPPED_PRIVACY_POLICY, AppLinks.SHIPPED_STORE_DETAILS, AppLinks.SHIPPED_SUPPORT_MAIL, AppLinks.SHIPPED_PACKAGE_NAME, AppLinks.SHIPPED_IOS_APP_ID),
            (AppLinks.PrivacyPolicy, AppLinks.StoreDetails, AppLinks.SupportMail, AppLinks.PackageName, AppLinks.IosAppId));
    }

    [Fact]
    public void A_host_may_give_its_own_addresses_and_the_links_follow()
    {
        AppLinks.StoreDetails = "https://store.example/app";
        AppLinks.PackageName = "org.example.fish_plant";
        AppLinks.SupportMail = "help+fish@example.org";
        // The store link is the StoreDetails address, then "?id=", then the package name, so
        // changing either property changes it.
        Assert.Equal("https://store.example/app?id=org.example.fish_plant", AppLinks.StorePage);
        Assert.Equal("mailto:help+fish@example.org", AppLinks.SupportMailLink);
    }
}
