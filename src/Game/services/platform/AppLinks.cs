using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Where the game sends a player: the privacy policy, the support mailbox and the game's page in
/// the store, with the ids the stores know the game by. The shipped values hold unless a host
/// sets others; a value of the wrong shape is refused at once (ArgumentException), because it
/// is handed to the system's browser or mail program.
/// </summary>
public static class AppLinks
{
    public const string SHIPPED_PRIVACY_POLICY = "https://seafoodplant.example/privacy";
    public const string SHIPPED_SUPPORT_MAIL = "support@seafoodplant.example";
    public const string SHIPPED_STORE_DETAILS = "https://play.google.com/store/apps/details";
    public const string SHIPPED_PACKAGE_NAME = "com.seafoodplant.idle";
    /// <summary>A placeholder until the game has an App Store listing.</summary>
    public const string SHIPPED_IOS_APP_ID = "1234567";

    sealed class Values
    {
        public string privacyPolicy = SHIPPED_PRIVACY_POLICY;
        public string supportMail = SHIPPED_SUPPORT_MAIL;
        public string storeDetails = SHIPPED_STORE_DETAILS;
        public string packageName = SHIPPED_PACKAGE_NAME;
        public string iosAppId = SHIPPED_IOS_APP_ID;
    }

    static Values State => World.Current.Slot<Values>();

    /// <summary>The privacy-policy page, a secure web address.</summary>
    public static string PrivacyPolicy
    {
        get => State.privacyPolicy;
        set => State.privacyPolicy = SecurePage(value, "privacy-policy page");
    }

    public static string SupportMail
    {
        get => State.supportMail;
        set => State.supportMail = MailAddress(value);
    }

    /// <summary>The store's details page, to which the package name is added as the query key "id".</summary>
    public static string StoreDetails
    {
        get => State.storeDetails;
        set => State.storeDetails = SecurePage(value, "store details page");
    }

    /// <summary>The application's own package identifier, such as "com.seafoodplant.idle".</summary>
    public static string PackageName
    {
        get => State.packageName;
        set => State.packageName = Checked(value, "package name", static c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_');
    }

    public static string IosAppId
    {
        get => State.iosAppId;
        set => State.iosAppId = Checked(value, "iOS application id", char.IsAsciiDigit);
    }

    public static string SupportMailLink => "mailto:" + SupportMail;

    public static string StorePage => StoreDetails + "?id=" + Uri.EscapeDataString(PackageName);

    static string SecurePage(string value, string what)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            throw new ArgumentException($"The {what} must be an https address without a query, not \"{value}\".");
        return value;
    }

    // Plain addresses only: the link is "mailto:" and the address, so nothing may add headers or recipients.
    static string MailAddress(string value)
    {
        int at = value.IndexOf('@');
        bool plain = at > 0 && at == value.LastIndexOf('@') && at < value.Length - 1
            && value.All(static c => char.IsAsciiLetterOrDigit(c) || c is '@' or '.' or '-' or '_' or '+');
        if (!plain) throw new ArgumentException($"The support mail must be a plain e-mail address, not \"{value}\".");
        return value;
    }

    static string Checked(string value, string what, Func<char, bool> allowed)
    {
        if (string.IsNullOrEmpty(value) || !value.All(allowed)) throw new ArgumentException($"The {what} \"{value}\" holds characters it may not have.");
        return value;
    }
}
